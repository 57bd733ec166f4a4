using System.Collections;
using Spades.Meta.Themes;
using Spades.Platform.Logging;
using Spades.Platform.Threading;
using Spades.Platform.Timing;

namespace Spades.App.Composition;

/// <summary>
/// Keeps the themes' art off the main thread: each load is painted by the background work and
/// handed back through the main-thread queue; the painted assets are then uploaded one a frame,
/// in the order they were asked for, so neither painting nor a burst of uploads holds a frame
/// (and the splash) for long.
/// </summary>
public sealed class FramePacedThemeAssets(IPaintedThemeAssets inner, IBackgroundWork work, MainThreadQueue main, Scheduler scheduler) : IThemeAssetSource
{
    private sealed class Pending(string address, Action<object?> loaded)
    {
        public string Address { get; } = address;
        public Action<object?> Loaded { get; } = loaded;
        public bool Painted { get; set; }
        public PaintedThemeArt? Art { get; set; }
    }

    private readonly Queue<Pending> _pending = new();
    private bool _pumping;

    public void Load(string address, Action<object?> loaded)
    {
        var pending = new Pending(address, loaded);
        _pending.Enqueue(pending);
        if (!inner.TryGetLoaded(address, out _)) work.Start(() => Paint(pending));
        else pending.Painted = true;
        if (_pumping) return;
        _pumping = true;
        scheduler.Start(Pump());
    }

    public void Unload(string address) => inner.Unload(address);

    // On a worker: a failure is logged and answered with nothing, so the caller still hears back.
    private void Paint(Pending pending)
    {
        PaintedThemeArt? art = null;
        try { art = inner.Paint(pending.Address); }
        catch (Exception e) { Log.Exception(ThemesHandler.LogChannel, e, $"Theme asset {pending.Address} could not be painted"); }
        main.RunOnMain(() =>
        {
            pending.Art = art;
            pending.Painted = true;
        });
    }

    private IEnumerator Pump()
    {
        while (_pending.Count > 0)
        {
            yield return null;
            var next = _pending.Peek();
            if (!next.Painted) continue;
            _pending.Dequeue();
            Answer(next);
        }
        _pumping = false;
    }

    // At most one texture a frame; the caller hears back exactly once, or its start-up would wait forever.
    private void Answer(Pending pending)
    {
        object? asset = null;
        try
        {
            if (!inner.TryGetLoaded(pending.Address, out asset) && pending.Art is { } art) asset = inner.Upload(art);
        }
        catch (Exception e)
        {
            Log.Exception(ThemesHandler.LogChannel, e, $"Theme asset {pending.Address} could not be uploaded");
        }
        pending.Loaded(asset);
    }
}
