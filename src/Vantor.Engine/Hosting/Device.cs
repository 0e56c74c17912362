using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;
using static SDL.SDL3;

namespace Vantor.Engine.Hosting;

/// <summary>What the game may know about the machine it runs on.</summary>
public static class Device
{
    const string MachineIdFile = "/etc/machine-id";

    static readonly Lazy<string> id = new(MakeId);
    static string? locale;

    static Device() => Runtime.Resetting += () => (locale, UrlOpener) = (null, OpenInBrowser);

    /// <summary>The user's language and region, such as "pt-BR" or "en"; a test may set it.</summary>
    public static string Locale
    {
        get => locale ??= ReadLocale();
        set => locale = value;
    }

    /// <summary>Stable for this user on this machine, and a hash, so it gives away neither.</summary>
    public static string Id => id.Value;

    public static bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>What <see cref="OpenUrl"/> hands the address to; a test puts its own here.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenInBrowser;

    public static void OpenUrl(string url) => UrlOpener(url);

    static void OpenInBrowser(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    // Read in this order, as the C library reads them for the language of messages.
    static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The language that the environment gives messages, or null when it names none: the first of LC_ALL, LC_MESSAGES
    /// and LANG that is set and not empty, "pt_BR.UTF-8" giving "pt-BR", and the plain "C" or "POSIX" locale "en".
    /// </summary>
    internal static string? LocaleFromEnvironment(Func<string, string?> variable)
    {
        if (LocaleVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) is not { } value)
            return null;
        string name = value.Split('.', '@')[0];
        return name is "" or "C" or "POSIX" ? "en" : name.Replace('_', '-');
    }

    static string ReadLocale() => LocaleFromEnvironment(Environment.GetEnvironmentVariable) ?? ReadPreferredLocale();

    static unsafe string ReadPreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales is null)
            return "en";
        string?[] parts =
            count > 0 ? [PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country)] : ["en"];
        SDL_free(locales);
        return string.Join('-', parts.OfType<string>());
    }

    static string MakeId()
    {
        string machine = File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile) : "";
        var hash = SHA256.HashData(
            Encoding.UTF8.GetBytes($"vantor:{machine}:{Environment.MachineName}:{Environment.UserName}")
        );
        return Convert.ToHexStringLower(hash, 0, 16);
    }
}
