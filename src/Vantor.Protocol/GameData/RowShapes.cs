/*
 * Lets code read rows of different table classes through two shared shapes: ISetting for a key and
 * its value, ITalkLine for a line of talk. The partial declarations add only the interface to a
 * class and no members, so each class must itself have public properties of exactly these names
 * and types, or the build fails. Another table with the same columns joins by one more such
 * declaration; renaming a member here breaks every class that implements it.
 */
namespace Conf;

/// <summary>A key and its value, as the tables whose names end in "Misc" hold them.</summary>
public interface ISetting
{
    string Key { get; }
    string Value { get; }
}

/// <summary>A line of a talk on the grounds, whoever speaks it.</summary>
public interface ITalkLine
{
    string Id { get; }
    string Talk { get; }
    string Go { get; }
    uint End { get; }
    uint Mood { get; }
    uint First { get; }
}

partial class AdMiscDefine : ISetting;

partial class BattlePassMiscDefine : ISetting;

partial class BuildingMiscDefine : ISetting;

partial class ChallengeMiscDefine : ISetting;

partial class CharacterMiscDefine : ISetting;

partial class ClubFansMiscDefine : ISetting;

partial class DirectorateMiscDefine : ISetting;

partial class DrillsMiscDefine : ISetting;

partial class InviteMiscDefine : ISetting;

partial class LanguageMiscDefine : ISetting;

partial class LuckyShotMiscDefine : ISetting;

partial class MailMiscDefine : ISetting;

partial class MatchMiscDefine : ISetting;

partial class NoticeMiscDefine : ISetting;

partial class PlayerMiscDefine : ISetting;

partial class ShopMiscDefine : ISetting;

partial class SkillMiscDefine : ISetting;

partial class SpecialTrainingMiscDefine : ISetting;

partial class SponsorMiscDefine : ISetting;

partial class TaskMiscDefine : ISetting;

partial class TransferMiscDefine : ISetting;

partial class VIPMiscDefine : ISetting;

partial class FansTalksDefine : ITalkLine;

partial class TourisTalksDefine : ITalkLine;

partial class TrainTalksDefine : ITalkLine;
