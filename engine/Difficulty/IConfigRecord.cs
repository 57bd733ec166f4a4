namespace Spades.Engine.Difficulty;

/// <summary>A remote-tunable record that can tell whether its values are usable.</summary>
public interface IConfigRecord
{
    /// <summary>The first problem found in the values, or null when the record is usable.</summary>
    string? FindProblem();
}
