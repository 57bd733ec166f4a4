using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>A lap prize's picture: the current track's icon, redrawn whenever its reward entry is set again.</summary>
public sealed class UI_EpicRaceItemLapIcon(EpicRacesSystem race, Image image, Func<EpicRaceTrack, Sprite?> icon) : UI_EpicRaceTrackIcon(race, image, icon)
{
    /// <summary>The reward entry it shows; setting it redraws.</summary>
    public Spades.Framework.Inventory.ItemEntry? UiItemEntry
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }
}
