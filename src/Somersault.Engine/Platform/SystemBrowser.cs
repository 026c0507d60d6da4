using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Somersault.Engine.Platform;

/// <summary>
/// Opens web links in the user's browser: only the fixed list of addresses it was made with, whatever its callers
/// pass. They are handed over as a single argument (never through a shell) except on Windows, where the shell's
/// URL association is the standard way and the address has already been checked.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly ILog _log;
    private readonly Action<ProcessStartInfo> _start;
    private readonly HashSet<string> _allowed;

    /// <summary>A browser that starts the platform's URL opener for the absolute http(s) addresses of <paramref name="allowed"/>.</summary>
    public SystemBrowser(ILog log, IEnumerable<string> allowed) : this(log, allowed, StartProcess)
    {
    }

    /// <summary>A browser whose process start goes to <paramref name="start"/>, which throws when it fails.</summary>
    public SystemBrowser(ILog log, IEnumerable<string> allowed, Action<ProcessStartInfo> start)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(allowed);
        ArgumentNullException.ThrowIfNull(start);
        _log = log;
        _start = start;
        _allowed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var address in allowed)
        {
            if (!TryValidate(address, out var uri)) throw new ArgumentException($"'{address}' is not an absolute http or https address.", nameof(allowed));
            _allowed.Add(uri.AbsoluteUri);
        }
    }

    /// <inheritdoc />
    public bool OpenUrl(string address)
    {
        if (!TryValidate(address, out var uri))
        {
            _log.Warning($"Refused to open '{Printable(address)}': only absolute http and https addresses are opened.");
            return false;
        }
        if (!_allowed.Contains(uri.AbsoluteUri))
        {
            _log.Warning($"Refused to open '{uri.AbsoluteUri}': it is not one of the game's pages.");
            return false;
        }
        try
        {
            _start(CreateStartInfo(uri, HostPlatform.Current));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            _log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    internal static bool TryValidate(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        // Uri would quietly trim or escape these; an address that needs it is not one the game wrote.
        if (string.IsNullOrEmpty(address) || address.Any(IsHidden)) return false;
        return Uri.TryCreate(address, UriKind.Absolute, out uri)
               && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
               && uri.UserInfo.Length == 0
               && uri.Host.Length > 0;
    }

    internal static ProcessStartInfo CreateStartInfo(Uri uri, OSPlatform platform)
    {
        if (platform == OSPlatform.Windows) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static void StartProcess(ProcessStartInfo info) => Process.Start(info)?.Dispose();

    // Control, format (e.g. bidirectional overrides) and white-space characters.
    private static bool IsHidden(char c) =>
        char.IsControl(c) || char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format;

    private static string Printable(string? address) =>
        address is null ? "" : string.Concat(address.Select(c => IsHidden(c) && c != ' ' ? '?' : c));
}
