namespace Vantor.Client.Core;

public static partial class GameImage
{
    /// <summary>The skin texture of a footballer's colour code.</summary>
    public static string GetSkin(uint color) =>
        (Conf.SkinColor)color switch
        {
            Conf.SkinColor.Yellow => "FS002",
            Conf.SkinColor.White => "FS001",
            Conf.SkinColor.Brown => "FS003",
            Conf.SkinColor.Yellow2 => "FS005",
            _ => "FS004",
        };
}
