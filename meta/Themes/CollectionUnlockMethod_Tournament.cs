/*
 * Answers false to each attempt, leaving the prize to be unlocked elsewhere, as
 * CardBackSkinItem.Collect does through ThemesHandler.
 */
namespace Spades.Meta.Themes;

/// <summary>Tournament prizes are only granted, never bought.</summary>
public sealed class CollectionUnlockMethod_Tournament : CollectionUnlockMethod
{
    public CollectionUnlockMethod_Tournament(Func<CollectionLock>? lockPrefab = null)
        : base(ThemeUnlockMethod.Tournament, requiresInput: false, lockPrefab)
    {
    }

    public override bool CanUnlock(ThemesSetItem item) => false;
}
