namespace Spades.Frontend.Home;

/// <summary>A hub item that tells home when its unlock tutorial is due and what it says.</summary>
public interface IHubItemTutorial
{
    HubItemTutorialState State { get; }

    /// <summary>The helper's text key.</summary>
    string TextKey { get; }
}

public enum HubItemTutorialState
{
    /// <summary>Not now: the tutorial stays pending.</summary>
    Waiting,

    /// <summary>Show it on the item.</summary>
    Due,

    /// <summary>The player went through it another way: completed without showing.</summary>
    Seen,
}
