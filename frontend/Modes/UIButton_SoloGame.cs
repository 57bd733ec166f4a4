using Spades.Engine.Model;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Frontend.Tutorials;
using Spades.Meta.Records;

namespace Spades.Frontend.Modes;

/// <summary>The solo table's play button: the joker tables' entry rules on the solo table's record.</summary>
public sealed class UIButton_SoloGame(ModeEntryServices services, TutorialsHandler tutorialsHandler, JokersData_Configurable soloDataConfig,
    Resource ticketsResource, UIStateBase shopState)
    : UIButton_JokersGame(services, tutorialsHandler, soloDataConfig, ticketsResource, shopState, GameType.Solo);
