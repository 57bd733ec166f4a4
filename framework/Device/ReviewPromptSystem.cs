using Spades.Framework.Bus;
using Spades.Framework.Systems;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Framework.Device;

/// <summary>
/// The store's review prompt. The desktop build has no store sheet to open, so it counts the
/// requests (persisted) and logs what it would show.
/// </summary>
public sealed class ReviewPromptSystem : _KorimboSystem, ISubsystemCreatorGeneric
{
    private readonly IntVariable _requestCount;

    public ReviewPromptSystem(IntVariable requestCount) => _requestCount = requestCount;

    public int RequestCount => _requestCount.Value;

    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
    }

    public void AskForReview()
    {
        _requestCount.Value++;
        Log.Info(LogChannels.Review, $"Would show the store review prompt (request {_requestCount.Value})");
    }

    public Subsystem CreateSubsystem() => new ReviewPromptSubsystem(this);
}
