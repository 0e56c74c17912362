/*
 * Presents one starter set as three pictures. SetData keeps the definition, so that the owner can
 * read back what the player chose, and draws the emblem and both kits from it.
 */
namespace Vantor.Client.Startup;

/// <summary>A starter set for a new club: its emblem between its home and its away kit.</summary>
public sealed class TeamSelectEmblemItem : View
{
    Picture img_emblem = null!;
    Picture img_home = null!;
    Picture img_away = null!;

    /// <summary>
    /// Starts as an empty definition, so it can be read before SetData without a null check.
    /// </summary>
    public Conf.EmblemSuitDefine emblemSuitDefine { get; private set; } = new();

    public void SetData(Conf.EmblemSuitDefine define)
    {
        emblemSuitDefine = define;
        img_emblem.SetSprite(GameImage.GetTeamIcon(define.ItemId));
        // Shows the first jersey of the list; an empty list passes the element type's default
        // value on as the id.
        img_home.SetSprite(GameImage.GetTeamClothIconFileName(define.HomeJersey.FirstOrDefault()));
        img_away.SetSprite(GameImage.GetTeamClothIconFileName(define.AwayJersey.FirstOrDefault()));
    }

    protected override Node Build() =>
        Kit.Line(
                Shirt(img_home = Kit.Image(96), "主场"),
                img_emblem = Kit.Image(168),
                Shirt(img_away = Kit.Image(96), "客场")
            )
            .Pad(16)
            .Skin(Theme.Chosen)
            .Sized(456, 220);

    static Column Shirt(Picture picture, string key) => Kit.Stack(picture, Kit.Caption(key)).Align(Align.Center).Grow();
}
