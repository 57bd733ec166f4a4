using Spades.Engine.Deck;
using Spades.Engine.Model;

namespace Spades.Match.Gameplay;

/// <summary>
/// The redeals the power-ups ask for: each throws the round away and runs the round routine anew
/// (its set-up counts the round again and sends "round_start" again), keeping the round number
/// and its dealer.
/// </summary>
public sealed partial class GameplayManager
{
    public const string HandChangeTutorial = "hand_change";

    /// <summary>The preset levels the first change hand draws an unplayed deal from.</summary>
    public const int FirstChangeHandMinLevel = 3;
    public const int FirstChangeHandMaxLevel = 4;

    /// <summary>
    /// A new deal at random; the player's very first change hand outside the joker tables deals an
    /// unplayed preset of level 3 or 4. Without fixed hands the set-up raises the round counter again.
    /// </summary>
    public void ChangeHandUsed()
    {
        StartRedeal();
        var tutorials = _services.Tutorials;
        if (!tutorials.IsCompleted(HandChangeTutorial))
        {
            if (!BoardData.JokersActive)
            {
                var level = _services.Random.Range(FirstChangeHandMinLevel, FirstChangeHandMaxLevel + 1);
                var played = _variables.PlayedSeeds.Value;
                var seeds = _services.FirstRoundsTable.GetRoundsSeeds(level).Where(seed => !played.Contains(seed)).ToList();
                if (seeds.Count > 0) _variables.DebugSeed.Value = seeds[_services.Random.Range(0, seeds.Count)];
            }
            tutorials.MarkCompleted(HandChangeTutorial);
        }
        _gameplayCoroutineHandle = _services.Scheduler.Start(RunGameplayCoroutine(false, null));
    }

    /// <summary>The round again with a strong hand for South: the four aces, five more spades and four other cards.</summary>
    public void PowerHandUsed()
    {
        StartRedeal();
        var hand = PowerHand(BoardData.GameType);
        _gameplayCoroutineHandle = _services.Scheduler.Start(RunGameplayCoroutine(false, new Dictionary<PlayerSide, List<CardData>> { [PlayerSide.South] = hand }));
    }

    /// <summary>The same deal again: every card back to the seat it was dealt to, wherever it lies now.</summary>
    public void RestartRound()
    {
        StopGameplay();
        var hands = Player.AllSides.ToDictionary(side => side, _ => new List<CardData>());
        foreach (var card in BoardData.Cards) hands[card.Owner].Add(new CardData(card));
        _services.UiSystem.OnBackAll();
        BoardData.ResetRoundData(_services.Random, _services.SecondsSinceStartup());
        StopGameplay();
        _gameplayCoroutineHandle = _services.Scheduler.Start(RunGameplayCoroutine(false, hands));
    }

    /// <summary>
    /// Thirteen different cards: the aces in suit order, five spades each drawn from the values
    /// left below the last one added, then random cards of the other suits below the ace. Only
    /// cards the table's deck holds are drawn, so a joker table deals none it lacks.
    /// </summary>
    public List<CardData> PowerHand(GameType gameType)
    {
        var random = _services.Random;
        var hand = new List<CardData>();
        foreach (var suit in Card.AllSuits) hand.Add(new CardData(CardValue.Ace, suit));

        var values = Enumerable.Range((int)CardValue.Two, CardValue.Ace - CardValue.Two + 1).Select(v => (CardValue)v)
            .Where(v => DeckLayout.Contains(gameType, CardSuit.Spade, v)).ToList();
        for (var i = 0; i < 5; i++)
        {
            values.Remove(hand[^1].Value);
            if (values.Count == 0) break;
            hand.Add(new CardData(values[random.Range(0, values.Count)], CardSuit.Spade));
        }

        var others = new List<CardData>();
        foreach (var suit in new[] { CardSuit.Diamond, CardSuit.Club, CardSuit.Heart })
            foreach (var value in DeckLayout.ValuesOf(gameType, suit))
                if (value < CardValue.Ace) others.Add(new CardData(value, suit));
        while (hand.Count < BoardData.TricksPerRound && others.Count > 0)
        {
            var index = random.Range(0, others.Count);
            hand.Add(others[index]);
            others.RemoveAt(index);
        }
        return hand;
    }

    // Change hand and power hand: the round stops, every popup closes and the round's data is cleared.
    private void StartRedeal()
    {
        StopGameplay();
        _services.UiSystem.OnBackAll();
        BoardData.ResetRoundData(_services.Random, _services.SecondsSinceStartup());
        StopGameplay();
    }
}
