/*
 * Classifies how a request ended; HttpResult.Success tests for None.
 */
namespace Spades.Framework.Http;

public enum HttpFailure
{
    None = 0,
    RefusedAddress = 1,
    Status = 2,
    TooLarge = 3,
    Timeout = 4,
    Cancelled = 5,
    Network = 6,
}
