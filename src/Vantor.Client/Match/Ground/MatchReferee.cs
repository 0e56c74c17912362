namespace Vantor.Client.Match;

/// <summary>One of the three referees, as the event panels and pages show him.</summary>
public sealed class MatchReferee() : Character(People.Referees)
{
    const string Red = "red";
    const string Yellow = "yellow";
    const string SecondYellow = "yellow2red";
    const string Whistle = "wis";

    public uint Id { get; private set; }

    public Conf.RefereesDefine? RefereeData { get; private set; }

    public void SetData(uint id) => (Id, RefereeData) = (id, RefereeTable.Instance.GetRefereeInfo(id));

    public void SetDataRabdom() => SetData((uint)Rng.Range(1, People.Referees.Count + 1));

    /// <summary>Ids count from 1; any other shows nobody.</summary>
    public void SetBody(uint id) => Rig.Parts.ShowOnly((int)id - 1);

    public void PlayCard_red() => showAnim(Red);

    public void PlayCard_yellow() => showAnim(Yellow);

    public void PlayCard_yellow2red() => showAnim(SecondYellow);

    public void PlayWhistle() => showAnim(Whistle);

    protected override Node Build() => BuildForMatch("idle", Red, Yellow, SecondYellow, Whistle);
}
