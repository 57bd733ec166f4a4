using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>
/// Finds the one live component of type <typeparamref name="T"/> in a node tree and keeps it. The
/// composition root owns one lookup per tree it hands out; nothing is static. It never creates a
/// component: with none live, <see cref="Instance"/> is null; once the kept one's node is
/// destroyed, the next read looks again.
/// </summary>
public sealed class Singleton<T>(Node root) where T : Component
{
    private T? _instance;

    public T? Instance
    {
        get
        {
            if (_instance is { IsAttached: true, Node.IsDestroyed: false }) return _instance;
            _instance = root.GetComponentsInChildren<T>().FirstOrDefault(c => c.IsLive);
            return _instance;
        }
    }
}
