namespace Spades.Framework.Variables.Serializers;

/// <summary>The string-array form, so an element holding a comma reads back whole.</summary>
public sealed class CustomSerializer_ListString : _CustomSerializer<List<string>>
{
    public override string Serialize(List<string> value) => ListText.Join(value ?? []);

    public override List<string> Deserialize(string text) => ListText.Split(text).ToList();
}
