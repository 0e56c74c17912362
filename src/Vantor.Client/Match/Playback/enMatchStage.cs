namespace Vantor.Client.Match;

/// <summary>How far the playback of a match has got.</summary>
public enum enMatchStage
{
    none,

    /// <summary>The intro, and the wait for the kick-off.</summary>
    准备,

    /// <summary>The countdown before a period.</summary>
    开场前倒计时,

    /// <summary>The first half.</summary>
    上半场,

    /// <summary>The half-time break.</summary>
    中场休息,

    /// <summary>The second half.</summary>
    下半场,

    /// <summary>Injury time.</summary>
    伤停补时,

    /// <summary>The first half of extra time.</summary>
    加时赛上半场,

    /// <summary>The second half of extra time.</summary>
    加时赛下半场,

    /// <summary>The shoot-out.</summary>
    点球大战,

    /// <summary>The match is over.</summary>
    结束,
}
