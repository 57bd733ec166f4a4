using Spades.Platform.Ui.Imaging;

namespace Spades.Framework.Variables;

/// <summary>
/// A picture kept as a PNG file in the data folder (the player's profile picture). The first read
/// loads the file when it exists; without a loaded picture <see cref="Value"/> is the default.
/// Setting stores the picture and announces it; <see cref="Save"/> writes it, but never the default
/// or no picture.
/// </summary>
public sealed class Texture2DVariable
{
    private readonly ImageFileStore _store;
    private RgbaImage? _value;
    private bool _loaded;

    public Texture2DVariable(ImageFileStore store, string fileName, RgbaImage? defaultTexture = null)
    {
        _store = store;
        FileName = fileName;
        DefaultTexture = defaultTexture;
    }

    public string FileName { get; }

    public RgbaImage? DefaultTexture { get; }

    public event Action? OnValueChanged;

    public RgbaImage? Value
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                // A picture set before the first read wins over the file.
                _value ??= _store.Load(FileName);
            }
            return _value ?? DefaultTexture;
        }
        set
        {
            _loaded = true;
            _value = value;
            OnValueChanged?.Invoke();
        }
    }

    /// <summary>Writes the picture as PNG; false when there is nothing of the player's to write or the write failed.</summary>
    public bool Save()
    {
        var picture = Value;
        if (picture is null || ReferenceEquals(picture, DefaultTexture)) return false;
        return _store.SavePng(FileName, picture);
    }
}
