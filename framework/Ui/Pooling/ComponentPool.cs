using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Pooling;

/// <summary>A pool of the <typeparamref name="T"/> component on copies of a template.</summary>
public sealed class ComponentPool<T> : ObjectPool<T> where T : Component
{
    public ComponentPool(NodeTemplate template)
        : base(() => template.Build().GetComponent<T>()
            ?? throw new InvalidOperationException("The pooled template carries no " + typeof(T).Name), c => c.Node)
    {
    }
}
