namespace Vantor.Client.Drills;

/// <summary>The kinds of drill: the game data's <c>smallGametype</c>.</summary>
public enum MiniGameSelection
{
    SheMen = 1,
    RaoZhuang = 2,
    LunTai = 3,
    PaoBu = 4,
    ChuanQiu = 5,
    QiangDuan = 6,
    PuJiu = 7,
    YuanShe = 8,
    ChuanZhong = 9,
    RenYiQiu = 10,
    TiaoYue = 11,
    SheMenDQ = 12,
    PuJiuDQ = 13,
}

/// <summary>What a node of a drill graph does when a figure enters it.</summary>
public enum AniNodeCode
{
    None = 0,
    ShowBall = 1,
    FixSpeed = 2,
    TurnTo = 3,
    FixTime = 4,
    FixFace = 5,
    JumpStop = 6,
    WaitForAct = 10,
    ShutKeys = 20,
    DoKeys = 21,
    DoKeys2 = 22,
    DoKeys3 = 23,
    Chargeing0 = 24,
    StopCharge = 25,
    Chargeing1 = 26,
    InitPos2 = 52,
    MainZoom1 = 94,
    MainZoom = 95,
    EndZoom = 96,
    SlowZoom = 97,
    NodeZoom = 98,
    SlowMove = 99,
    RandomInit = 100,
    LinkToNext = 101,
    LinkToFail = 102,
}
