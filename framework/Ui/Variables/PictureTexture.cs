using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Variables;

/// <summary>
/// The picture of a <see cref="Texture2DVariable"/> as a texture of the renderer: uploaded when
/// first asked for and again after each change of the picture, the previous upload released.
/// Views that show it follow <see cref="Texture2DVariable.OnValueChanged"/>.
/// </summary>
public sealed class PictureTexture(Texture2DVariable variable, IRenderer renderer) : IDisposable
{
    private ITexture? _texture;
    private object? _uploadedFrom;

    public Texture2DVariable Variable => variable;

    /// <summary>The picture's texture; none while the variable holds no picture.</summary>
    public ITexture? Texture
    {
        get
        {
            var picture = variable.Value;
            if (picture is null) return null;
            if (ReferenceEquals(picture, _uploadedFrom)) return _texture;
            _texture?.Dispose();
            _texture = renderer.CreateTexture(picture.Width, picture.Height, picture.Pixels);
            _uploadedFrom = picture;
            return _texture;
        }
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
        _uploadedFrom = null;
    }
}
