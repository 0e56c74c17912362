/*
 * Shows the picture variant for the display language, at start and whenever OnSwitchLanguage is
 * called.
 */
namespace Vantor.Client.Core;

/// <summary>Swaps a picture's sprite for its "_en" or "_pt" variant.</summary>
public sealed class ImageLanguageUtils : Component
{
    string img_fileName = "";

    public void OnSwitchLanguage(SystemLanguage language)
    {
        var image = Node.Get<Picture>() ?? throw new InvalidOperationException($"{Node.Path} is not a picture.");
        // The base name is kept from the first call only; reading it again after a switch would
        // add a second suffix.
        if (img_fileName.Length == 0)
            img_fileName = image.Sprite?.Name ?? "";
        if (img_fileName.Length > 0)
            image.SetSprite(img_fileName + GeneralUtils.GetLanguageSuffix(language), setNativeSize: true);
    }

    protected override void OnStart() => OnSwitchLanguage(GlobalData.GameSelectLanguage);
}
