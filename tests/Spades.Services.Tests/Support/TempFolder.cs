/*
 * Creates a uniquely named temporary folder and deletes it with its contents on Dispose,
 * tolerating an IOException.
 */
namespace Spades.Services.Tests.Support;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("spades-services-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
