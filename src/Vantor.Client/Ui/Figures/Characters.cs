namespace Vantor.Client.Ui;

/// <summary>A named character of the pages: one figure that plays clips by name.</summary>
public abstract class Character(IReadOnlyList<Mesh> looks) : View
{
    public Rig Rig { get; private set; } = null!;

    public ClipPlayer ani_art => Rig.Player;

    public virtual void showAnim(string name) => ani_art.Play(name);

    protected override Node Build() => Rig = People.Figure(looks);

    /// <summary>Builds the figure with the clips that it plays sampled ahead, for a match: a clip is otherwise sampled
    /// when it first plays. Sampling every clip that people share would take a start most of a second. Its looks are
    /// made ahead on another thread too: the referee of the first card made his in the frame that showed him, 1.5 MB.</summary>
    protected Node BuildForMatch(params ReadOnlySpan<string> clips)
    {
        People.MakeAhead(looks);
        Rig = People.Figure(looks);
        ani_art.Prepare(clips);
        return Rig;
    }
}

/// <summary>The assistant who guides the player.</summary>
public sealed class Hinter() : Character(People.Assistant)
{
    public void PlayIdleAni() => showAnim("idle");

    public void PlayWaveAni() => showAnim("wave");

    public void PlayConfuAni() => showAnim("confu");
}

/// <summary>The leader of the association.</summary>
public sealed class Leader() : Character(People.Leader)
{
    public void PlayIdleAni() => showAnim("guard");
}

/// <summary>The coach off the match day, whose clips are sampled as they first play.</summary>
public sealed class NPCZJ() : Character(People.Coach)
{
    public void ShowNormalAnim() => showAnim("idle");

    public void PlayTalk() => showAnim(MatchCoach.art_talk);
}

/// <summary>A trainer: one of three, or the special one.</summary>
public sealed class NPCSJ() : Character(People.Trainers)
{
    const int SuperIndex = 3;
    static readonly string[] aniList = ["idle1", "idle2", "idle3"];

    public void Show(bool isSuper)
    {
        SetModel(isSuper ? SuperIndex : Rng.Range(0, SuperIndex));
        showAnim(Rng.Pick(aniList));
    }

    public void SetModel(int index) => Rig.Parts.ShowOnly(index);

    public void ShowNormalAnim() => showAnim(aniList[0]);
}

/// <summary>Nine bit players, from the chairman to the referees, of whom one shows.</summary>
public sealed class NPCSP() : Character([.. Families.SelectMany(family => family.Looks)])
{
    static readonly (IReadOnlyList<Mesh> Looks, string Clip)[] Families =
    [
        (People.Chairman, "Take 001"),
        (People.CatLover, "run"),
        (People.Photographers, "cameraShot"),
        (People.BeautyQueens, "Take 001"),
        (People.Referees, "yellow"),
    ];

    int _curIndex;

    string? NormalClip =>
        Families.SelectMany(family => family.Looks.Select(_ => family.Clip)).ElementAtOrDefault(_curIndex);

    public void SetModel(int index) => Rig.Parts.ShowOnly(_curIndex = index);

    /// <summary>Null while the index names nobody.</summary>
    public ClipPlayer? GetAnim() => NormalClip is null ? null : ani_art;

    public override void showAnim(string name) => GetAnim()?.Play(name);

    public void ShowNormalAnim() => showAnim(NormalClip ?? "");
}

/// <summary>The coach on a match day.</summary>
public sealed class MatchCoach() : Character(People.Coach)
{
    public const string art_talk = "talk1";

    const string art_idle = "idle";
    const string art_walk = "walk";

    protected override Node Build() => BuildForMatch(art_idle, art_talk, art_walk);

    public void PlayIdle() => showAnim(art_idle);

    public void PlayTalk() => showAnim(art_talk);

    public void PlayWalk() => showAnim(art_walk);
}

/// <summary>Any of the fans, by the index of his look.</summary>
public sealed class FansAllObjItem() : Character(People.Fans)
{
    public void showId(int id)
    {
        SetFansModel(id);
        showAnim("idle_wave");
    }

    public void SetFansModel(int index) => Rig.Parts.ShowOnly(index);
}

/// <summary>Any of the passers-by, whose figure ids follow the fans'.</summary>
public sealed class TrioutAllObjItem() : Character(People.PassersBy)
{
    public const int FirstId = 6;

    public void showId(int id)
    {
        SetModel(id - FirstId);
        ShowNormalAnim();
    }

    public void SetModel(int index) => Rig.Parts.ShowOnly(index);

    public void ShowNormalAnim() => showAnim("walk");
}

/// <summary>Any of the reporters.</summary>
public sealed class ReporterObjItem() : Character(People.Press)
{
    public void SetReporterType(int reporterType) =>
        Rig.Parts.ShowOnly(reporterType < GetReporterListCount() ? reporterType : 0);

    public int GetReporterListCount() => Rig.Parts.Count;
}
