/*
 * Gives the server's code constant names for item ids in the game data, while two further ids are
 * found by item type through Tables.
 */
namespace Vantor.LocalServer.GameData;

/// <summary>The items whose ids are fixed for client and server alike.</summary>
public static class ItemIds
{
    public const uint Coins = 1;
    public const uint Cash = 2;
    public const uint MoralePack = 3;
    public const uint EnergyPack = 4;
    public const uint MedicalPack = 5;
    public const uint RedExp = 6;
    public const uint YellowExp = 7;
    public const uint GreenExp = 8;
    public const uint Fans = 9;
    public const uint ScoutPoints = 11;
    public const uint Fame = 13;
    public const uint BusinessPoints = 14;
    public const uint TrainingPoints = 15;
    public const uint BuildingPoints = 16;
    public const uint GuestScoutPoints = 17;
    public const uint CreditPoints = 18;

    /// <summary>
    /// Looked up at each read: the type's first row in table order counts, and First throws if
    /// there is none.
    /// </summary>
    public static uint LuckyShotBalls => Tables.Items(Conf.ItemType.LuckyShot).First();
    public static uint FriendshipPoints => Tables.Items(Conf.ItemType.FriendshipPoint).First();
}
