/*
 * Tags which kind of value a Parameter holds; Parameter quotes only String in its JSON output.
 */
namespace Spades.Framework.Bus;

public enum ParameterType
{
    String = 0,
    Long = 1,
    Double = 2,
}
