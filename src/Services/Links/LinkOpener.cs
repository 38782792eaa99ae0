using System.Diagnostics;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Services;

/// <summary>Opens a web link in the player's browser or store app; only https links are opened.</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed to the system; false (with a log line) when it was refused or failed.</summary>
    bool Open(string url);
}

/// <summary>
/// Hands an https link to the desktop's opener (xdg-open on Linux, open on macOS, the shell's file association
/// on Windows). The link goes as one argument to the program, never through a command line, and is never
/// logged (store and other hosts are settings).
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!LinkAddress.TryAccept(url, out var address))
        {
            return false;
        }

        try
        {
            // The parsed address, not the raw text: what was checked is what the opener gets.
            using var process = Process.Start(StartInfo(address.AbsoluteUri));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The link could not be opened: no program to open it was found ({e.GetType().Name}).");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var opener = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(url);
        return opener;
    }
}

/// <summary>The links both openers take: https addresses short enough for any program to be handed one.</summary>
public static class LinkAddress
{
    public const int MaxLength = 8192;

    /// <summary>True with the parsed address; false with a log line that says why the link was refused.</summary>
    public static bool TryAccept(string url, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (url is { Length: > MaxLength })
        {
            Log.Warning($"The link was not opened: it is longer than {MaxLength} characters.");
            return false;
        }

        if (!HttpsAddress.TryParse(url, out address))
        {
            Log.Warning("The link was not opened: only https links are allowed.");
            return false;
        }

        return true;
    }
}

/// <summary>Keeps the links instead of opening them, for tests; refuses what the real opener refuses.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!LinkAddress.TryAccept(url, out var address))
        {
            return false;
        }

        _opened.Add(address.AbsoluteUri);
        return true;
    }
}
