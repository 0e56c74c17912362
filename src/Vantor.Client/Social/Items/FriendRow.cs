namespace Vantor.Client.Social;

/// <summary>What the rows of the friend screens share.</summary>
static class FriendRows
{
    /// <summary>The crest with the manager's face on it, and his name over his level and club.</summary>
    public static Node[] Identity(
        out Picture crest,
        out Picture head,
        out Label name,
        out Label level,
        out Label club,
        Node? besideName = null
    ) =>
        [
            new Widget(crest = Kit.Image(72), head = Kit.Image(36).At(Anchor.BottomRight)).Sized(80, 80),
            Kit.Stack(
                    Kit.Line(name = Kit.Name().Grow(), besideName),
                    Kit.Line(
                        level = Kit.Caption().Toned(Tone.Reward),
                        club = Kit.Caption().OneLine().Plain().Elided().Grow()
                    )
                )
                .Grow(),
        ];

    /// <summary>Draws a manager; his level as given, since the lists show a level of 0 differently.</summary>
    public static void Show(
        Proto.Friend friend,
        uint level,
        Picture crest,
        Picture head,
        Label name,
        Label levelText,
        Label club
    )
    {
        crest.SetSprite(GameImage.GetTeamIcon(friend.Emblem));
        head.SetSprite(GameImage.GetManagerAavtarImage(friend.Avatar));
        name.Text = friend.Name;
        club.Text = friend.ClubName;
        levelText.Text = LanguageManager.Format("等级{0}", level);
    }
}
