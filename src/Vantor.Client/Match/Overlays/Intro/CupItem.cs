/*
 * Shows one trophy as a plate with its picture, its competition over a date, and a fixed
 * champion's chip. SetData takes both picture and name from the match type, and needs Build to
 * have made the labels first.
 */
namespace Vantor.Client.Match;

/// <summary>A trophy, with its competition and the day it was won.</summary>
public sealed class CupItem : View
{
    Picture img_cup = null!;
    Label text_name = null!;
    Label text_date = null!;

    public void SetData(Proto.MatchType type, DateTime date)
    {
        img_cup.SetSprite(GameImage.GetCupImage(type));
        text_name.Text = GameText.GetLeagueName(type);
        text_date.Text = DateText.Full(date);
    }

    protected override Node Build() =>
        Kit.Plate(
            img_cup = Kit.Image(72),
            new Column(text_name = Kit.Heading().OneLine(), text_date = Kit.Caption()).Grow(),
            Kit.Chip(Tone.Reward, "冠军")
        );
}
