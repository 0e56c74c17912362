/*
 * Shows one match bonus as an icon, a title and a percentage. SetData maps the numeric type to a
 * title and icon; a missing icon marks a bonus brought by a person, whose picture and name are
 * shown instead. SetBg tones the percentage separately, once the owner knows which side is
 * stronger.
 */
namespace Vantor.Client.Competitions;

/// <summary>The kinds of bonus that a side can have in a match.</summary>
public enum EnRewardBuffType
{
    /// <summary>
    /// The report's number is cast straight to this enum, so the order is part of the data format:
    /// 0 is qiumi and 2 is friend. New kinds belong at the end.
    /// </summary>
    qiumi,
    zhuchang,
    friend,
    manager,
    train,
    coachAdvantage,
    gamerSupport,
}

/// <summary>One bonus of a side; one that a person brings shows that person.</summary>
public sealed class MatchRewardBuffItem : ScrBaseItemScript<Proto.MatchReport.Types.Buff>
{
    Picture img_icon = null!;
    Label text_title = null!;
    Label text_info = null!;
    Chip value = null!;

    public override void SetData(Proto.MatchReport.Types.Buff buff)
    {
        // A null icon doubles as the flag for a person's bonus, so a kind given an icon here also
        // loses its name line. Unknown numbers get the general title.
        var (title, icon) = (EnRewardBuffType)buff.Typ switch
        {
            EnRewardBuffType.qiumi => ("球迷优势", "img_league_9"),
            EnRewardBuffType.zhuchang => ("主场优势", "img_league_7"),
            EnRewardBuffType.friend => ("好友优势", null),
            EnRewardBuffType.manager => ("经理观战", "img_league_4"),
            EnRewardBuffType.train => ("训练加成", "imgae_other_9"),
            EnRewardBuffType.coachAdvantage => ("教练优势", "img_coachReport_1"),
            EnRewardBuffType.gamerSupport => ("支持者", null),
            _ => ("加成", "img_league_9"),
        };
        img_icon.SetSprite(icon ?? GameImage.GetManagerAavtarImage(buff.FriendAvatar));
        (text_title.Key, text_info.Text, text_info.Active) = (title, buff.FriendName, icon is null);
        value.Label.Text = $"{buff.Value}%";
    }

    public void SetBg(bool isLight) => value.Tone = isLight ? Tone.Go : Tone.Neutral;

    protected override Node Build() =>
        new Row(
            img_icon = Kit.Image(44),
            new Column(text_title = Kit.Small().Lines(2), text_info = Kit.Caption().Plain().OneLine().Elided()).Grow(),
            value = Kit.Chip(Tone.Neutral)
        )
            .Gap(Theme.Tight)
            .Pad(Theme.Tight)
            .Skin(Theme.Well);
}
