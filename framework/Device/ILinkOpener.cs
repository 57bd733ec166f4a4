namespace Spades.Framework.Device;

/// <summary>Opens a link with the system's default handler (the mail application for "mailto:").</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Hands the link to the system; <paramref name="done"/> runs once on the main thread with
    /// whether a handler took it.
    /// </summary>
    void Open(string link, Action<bool> done);
}
