using System.Globalization;
using Spades.Framework.Inventory;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Widgets;

/// <summary>Writes reward entries into one text: each as its amount followed by its resource's icon tag, joined by the separator.</summary>
public sealed class UI_ItemEntryArrayText(ItemCatalog catalog, ITextDisplay text, string separator = " ") : Component
{
    public string Separator => separator;

    public void SetText(IEnumerable<ItemEntry> entries) => text.Text = string.Join(separator, entries.Select(Write));

    private string Write(ItemEntry entry)
    {
        var amount = entry.Amount.ToString(CultureInfo.InvariantCulture);
        if (entry.Item(catalog) is ItemResource resource) return amount + resource.ItemIconTMP;
        Log.Warning(LogChannels.UI, "Reward entry '" + entry.ItemKey + "' is not a resource item; shown without an icon");
        return amount;
    }
}
