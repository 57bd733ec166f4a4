namespace Spades.Platform.Art.Canvas;

public static class ArtPathExtensions
{
    /// <summary>Builds into the path and returns it, for one-line shapes.</summary>
    public static ArtPath Also(this ArtPath path, Action<ArtPath> build)
    {
        build(path);
        return path;
    }
}
