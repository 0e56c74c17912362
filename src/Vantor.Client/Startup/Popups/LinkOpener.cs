namespace Vantor.Client.Startup;

/// <summary>Makes the links of the label that it is attached to open in the browser.</summary>
public sealed class LinkOpener : Component
{
    /// <summary>Opens an absolute http or https address, and refuses anything else.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;
        Device.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    protected override void OnWake() => Widget.Clicked += () => Open(((Label)Widget).LinkAt(Input.Position));
}
