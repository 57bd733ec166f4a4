namespace Spades.Framework.UI;

/// <summary>A named UI state: activating it makes it the current state of its <see cref="UISystem"/>.</summary>
public abstract class UIStateBase
{
    private readonly UISystem _system;

    protected UIStateBase(string name, UISystem system)
    {
        Name = name;
        _system = system;
    }

    public string Name { get; }

    public UISystem System => _system;

    public void Activate() => _system.ChangeState(this);

    public override string ToString() => Name;
}
