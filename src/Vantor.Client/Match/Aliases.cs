// The generator spells nested names such as Battle.Action.Type as Proto.Battle.Types.Action.Types.Type.
global using ActionType = Proto.Battle.Types.Action.Types.Type;
global using Battle = Proto.Battle.Types;
global using FrameType = Proto.Battle.Types.MatchState.Types.Type;
global using SummaryType = Proto.Battle.Types.Summary.Types.Type;
