namespace Vantor.Client.Competitions;

/// <summary>A kind of trophy: its picture, how often it was won, and whether that is news to the player.</summary>
public sealed class ItemGloryCup : ScrBaseItemScript<(uint Kind, int Won)>
{
    Label Text_Name = null!;
    Picture Image_cup = null!;
    Label Text_HaveNum = null!;
    Widget Obj_redPoint = null!;

    public override void SetData((uint Kind, int Won) data)
    {
        if (GloryCups.Sprite(data.Kind) is { Length: > 0 } sprite)
        {
            Image_cup.SetSprite(sprite);
            Text_Name.Key = GloryCups.Name(data.Kind);
        }
        GloryCups.Show(Text_HaveNum, Image_cup, data.Won, grayWhenNone: false);
        Obj_redPoint.Active = ClubManager.Instance.GetSaveNum(data.Kind) < data.Won;
    }

    protected override Node Build() =>
        Kit.ListRow(
            new Widget(Image_cup = Kit.Image(96), Obj_redPoint = Kit.Badge().At(Anchor.TopRight)),
            new Column(Text_Name = Kit.Strong(), Text_HaveNum = Kit.Caption()).Gap(Theme.Tight).Grow()
        );
}
