using System.Globalization;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Frontend.Leagues;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Frontend.LevelUp;

/// <summary>
/// The popup that celebrates a new level: the level, its spades and what it opens (a feature, or
/// else a league room). The claim pays the spades, then closes and releases the reward flow that
/// waited for it. Opened with nothing left to claim (a second request for the same level-up), it
/// closes again without paying.
/// </summary>
public sealed class UIBehaviour_LevelUp : UIBehaviour
{
    public const float HeightWithUnlock = 1175f;
    public const float Height = 1000f;
    public const string Placement = "level_up_rewards";
    public const string DescriptionKey = "level_up_description";
    public const string UnlockedPrefix = "unlocked_";
    public const string UnlockedSpecialRoomKey = "unlocked_special_room";
    public const string RoomUnlockedKey = "room_unlocked";

    private readonly LevelUpServices _services;
    private bool _claimed;

    public UIBehaviour_LevelUp(UISystem uiSystem, Node content, LevelUpServices services) : base(uiSystem, content) => _services = services;

    public required Node Container { get; init; }
    public required TextLabel LevelTextView { get; init; }
    public required TextLabel SpadesRewardTextView { get; init; }
    public required TextLabel LevelUpDescriptionView { get; init; }
    public required Node ClaimButton { get; init; }
    public required Node NewRoomUnlockedView { get; init; }
    public required TextLabel UnlockedLeagueView { get; init; }
    public required TextLabel UnlockedRoomView { get; init; }
    public required Node NewFeatureUnlockedView { get; init; }
    public required TextLabel UnlockedFeatureView { get; init; }

    /// <summary>The level shown: the one just reached.</summary>
    public int Level { get; private set; }

    /// <summary>The remote base reward, times the current room's level-up multiplier while leagues are on.</summary>
    public long SpadesReward =>
        Math.Max(0, _services.LevelUpSpadesReward.Value) * _services.Leagues.CurrentRoomMultiplier(r => r.SpadesMultiplierLeveup);

    public override void ActivateContent()
    {
        base.ActivateContent();
        var xp = _services.Xp;
        _claimed = !xp.HasLevelUpRewards;
        if (_claimed)
        {
            // Nothing to celebrate: the reward of this level-up was already claimed.
            ClaimButton.SetActive(false);
            UiSystem.Scheduler.CallAfter(0, CloseIfStillOpen);
            return;
        }
        _services.PlayLevelUp();
        ClaimButton.SetActive(true);

        var level = xp.LevelUpLevel;
        Level = level;
        LevelTextView.Text = level.ToString(CultureInfo.InvariantCulture);
        SpadesRewardTextView.Text = "+" + ExtensionsSpades.ConvertSpadesToString(SpadesReward) + FontAssets.SpadeBig;
        LevelUpDescriptionView.Text = LocalizedText.Format(_services.Localize, DescriptionKey, level);

        var features = _services.Features;
        var feature = features.AnyFeatureUnlockedForLevel(level);
        NewFeatureUnlockedView.SetActive(feature);
        if (feature)
        {
            _services.ShowHomeButtonNotification.Value = true;
            UnlockedFeatureView.Text = _services.Localize(UnlockedPrefix + features.UnlockedGameTypeForLevel(level));
        }
        if (_services.Tutorials.CheckIfNewSpecialsUnlocked(level - 1, level - 1))
            UnlockedFeatureView.Text = _services.Localize(UnlockedSpecialRoomKey);

        _services.Leagues.CheckIfNewLeagueUnlocked();

        var room = _services.Leagues.IsNewRoomUnlocked(level);
        NewRoomUnlockedView.SetActive(room is not null && !feature);
        if (room is { } opened && !feature)
        {
            _services.LeagueRoomUnlocked.Value = true;
            UnlockedLeagueView.Text = _services.Localize(UIText_LeagueName.NameKey(opened.LeagueId));
            UnlockedRoomView.Text = LocalizedText.Format(_services.Localize, RoomUnlockedKey, opened.RoomIndex + 1);
        }
        Container.SetSize(1, room is not null || feature ? HeightWithUnlock : Height);
    }

    /// <summary>Pays the level's spades once; when they have landed the popup closes and the waiting rewards go on.</summary>
    public void OnClaimButtonClicked()
    {
        if (_claimed) return;
        _claimed = true;
        ClaimButton.SetActive(false);
        var position = SpadesRewardTextView.TryGetSpriteWorldCenter("spade_big", out var icon) ? icon : SpadesRewardTextView.Node.Position;
        _services.Rewards.AwardSpades(position, SpadesReward, Placement, () =>
        {
            UiSystem.OnBack();
            _services.Xp.HasLevelUpRewards = false;
        });
    }

    private void CloseIfStillOpen()
    {
        if (IsOpen && UiSystem.CurrentState is { } current && ActiveStates.Contains(current)) UiSystem.OnBack();
    }
}
