using System.Collections;
using Spades.Meta.Themes;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.App.Composition;

/// <summary>
/// Hands the themes' loads to the painting source one a frame, so painting the previews, the
/// table, the card faces and the back does not hold a single frame (and the splash) for long.
/// </summary>
public sealed class FramePacedThemeAssets(IThemeAssetSource inner, Scheduler scheduler) : IThemeAssetSource
{
    private readonly Queue<(string Address, Action<object?> Loaded)> _pending = new();
    private bool _pumping;

    public void Load(string address, Action<object?> loaded)
    {
        _pending.Enqueue((address, loaded));
        if (_pumping) return;
        _pumping = true;
        scheduler.Start(Pump());
    }

    public void Unload(string address) => inner.Unload(address);

    private IEnumerator Pump()
    {
        while (_pending.Count > 0)
        {
            yield return null;
            var (address, loaded) = _pending.Dequeue();
            LoadNow(address, loaded);
        }
        _pumping = false;
    }

    // The caller hears back exactly once even when painting fails, or its start-up would wait forever.
    private void LoadNow(string address, Action<object?> loaded)
    {
        var answered = false;
        try
        {
            inner.Load(address, asset =>
            {
                answered = true;
                loaded(asset);
            });
        }
        catch (Exception e)
        {
            Log.Exception(ThemesHandler.LogChannel, e, $"Theme asset {address} could not be painted");
            if (!answered) loaded(null);
        }
    }
}
