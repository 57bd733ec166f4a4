namespace Spades.Framework.Variables.Serializers;

/// <summary>"True" / "False"; any other text reads as false.</summary>
public sealed class CustomSerializer_Bool : _CustomSerializer<bool>
{
    public override string Serialize(bool value) => value ? bool.TrueString : bool.FalseString;

    public override bool Deserialize(string text) => bool.TryParse(text, out var value) && value;
}
