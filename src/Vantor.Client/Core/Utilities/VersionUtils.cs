namespace Vantor.Client.Core;

/// <summary>Writes the client's version on its label.</summary>
public sealed class VersionUtils : Component
{
    public static string GetVerStr() => "Ver{0}_android";

    protected override void OnStart() =>
        Node.Get<Label>()?.Text = string.Format(GetVerStr(), ClientSettings.Current.Version);
}
