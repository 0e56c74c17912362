namespace Vantor.Client.Core;

/// <summary>The systems of the main screen: the five bottom tabs, then the feature buttons.</summary>
public enum enGameSystem
{
    daiban,
    qiuyuan,
    saicheng,
    shangcheng,
    zhuanhui,
    saishi,
    tiaozhan,
    huodong,
    duiyi,
    acitivity,
    task,
    train,
    playerEvent,
    smallGame,
    firstCharge,
    giftPack,
    menu,
}
