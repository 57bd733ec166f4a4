using Spades.Framework.Bus;
using Spades.Framework.Localization;

namespace Spades.Events.Common;

/// <summary>Texts through the bus; before the localization service joins it, a key stands for itself.</summary>
public static class FacadeTexts
{
    public static string Localize(this Facade facade, string key) =>
        facade.HasHandler(LocalizationCommands.Localize) ? facade.Execute<string>(LocalizationCommands.Localize, key) : key;

    public static string Localize(this Facade facade, string key, params object?[] data) =>
        LocalizationFormatter.Format(facade.Localize(key), data);

    public static void SendLumeloMilestone(this Facade facade, string milestoneId) =>
        facade.Execute(LumeloCommands.FireMilestone, milestoneId, requireReceiver: false);
}
