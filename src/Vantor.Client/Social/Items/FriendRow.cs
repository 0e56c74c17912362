namespace Vantor.Client.Social;

/// <summary>
/// A row of the friend lists: a manager's crest with his face on it, his name over his level and club, and a tap that
/// opens his club.
/// </summary>
public abstract class FriendRow : ScrBaseItemScript<Proto.Friend>
{
    Picture Image_teamIcon = null!;
    Picture Image_head = null!;
    Label Text_name = null!;
    Label Text_clubName = null!;
    Label Text_level = null!;

    protected Proto.Friend _friendInfo = new();

    protected static FriendManager Friends => FriendManager.Instance;

    public Proto.Friend Friend => _friendInfo;

    /// <summary>The crest and the name, level and club, with a mark after the name when one is given.</summary>
    protected Node[] Identity(Node? besideName = null) =>
        [
            new Widget(Image_teamIcon = Kit.Image(72), Image_head = Kit.Image(36).At(Anchor.BottomRight)).Sized(80, 80),
            Kit.Stack(
                    Kit.Line(Text_name = Kit.Name().Grow(), besideName),
                    Kit.Line(
                        Text_level = Kit.Caption().Toned(Tone.Reward),
                        Text_clubName = Kit.Caption().OneLine().Plain().Elided().Grow()
                    )
                )
                .Grow(),
        ];

    /// <summary>Takes a manager for the row and draws him; his level as given, since the lists show a level of 0 differently.</summary>
    protected void ShowManager(Proto.Friend friend, uint level)
    {
        _friendInfo = friend;
        Image_teamIcon.SetSprite(GameImage.GetTeamIcon(friend.Emblem));
        Image_head.SetSprite(GameImage.GetManagerAavtarImage(friend.Avatar));
        Text_name.Text = friend.Name;
        Text_clubName.Text = friend.ClubName;
        Text_level.Text = LanguageManager.Format("等级{0}", level);
    }

    protected void OnClickRoot()
    {
        Feedback.Click();
        ClubManager.Instance.VisitClub(_friendInfo.Uid);
    }
}
