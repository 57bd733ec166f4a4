namespace Spades.Services.Companion;

/// <summary>Sends one companion request. Never throws: failures come back as a failed response.</summary>
public interface ILumeloTransport
{
    Task<LumeloResponse> PostAsync(LumeloRequest request, CancellationToken cancellation);
}
