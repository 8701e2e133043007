namespace Orbfall.Game;

// The boosters that a match starts with, and which of them cost nothing.
internal sealed partial class MatchLogic
{
    private static readonly (MatchPropType Booster, ItemPropType TimedProp, GuideType Lesson)[] Boosters =
    [
        (MatchPropType.Bomb, ItemPropType.LimitMatchPropBomb, GuideType.GuideBomb),
        (MatchPropType.Same, ItemPropType.LimitMatchPropSame, GuideType.GuideSame),
        (MatchPropType.Horizon, ItemPropType.LimitMatchPropHorizon, GuideType.GuideHorizon),
        (MatchPropType.Rocket, ItemPropType.LimitMatchPropRocket, GuideType.GuideRocket),
    ];

    /// <summary>The caller's own list, not a copy.</summary>
    public List<PrePropType>? PrePropList { get; private set; } = [];

    /// <summary>One free shot for each booster whose time-limited prop was running when the match began.</summary>
    public List<MatchPropType> FreePropList { get; } = [];

    public void AddPrePro(PrePropType type) => (PrePropList ??= []).Add(type);

    public bool IsFreeMatchProp(MatchPropType type) => FreePropList.Contains(type);

    public void CostFreeMatchProp(MatchPropType type) => FreePropList.Remove(type);

    /// <summary>Whether the level's tutorial teaches this booster, which makes it free.</summary>
    public bool IsGuidingMatchProp(MatchPropType type) => type != MatchPropType.None && type == _getTaughtBooster(Guide);

    public bool IsGuidingPreProp(int guideId, PrePropType type) => ((GuideType)guideId, type)
        is (GuideType.GuidePreBall3, PrePropType.Ball3)
        or (GuideType.GuidePreRocket, PrePropType.Rocket)
        or (GuideType.GuidePreMove3, PrePropType.Move3)
        or (GuideType.GuidePreProp, _);

    private static MatchPropType _getTaughtBooster(GuideType lesson)
    {
        foreach (var entry in Boosters)
        {
            if (entry.Lesson == lesson)
                return entry.Booster;
        }
        return MatchPropType.None;
    }

    private bool _hasPreProp(PrePropType type) => PrePropList?.Contains(type) == true;

    private void _initProps(List<PrePropType>? prePropList)
    {
        PrePropList = prePropList;
        foreach (var (booster, timedProp, _) in Boosters)
        {
            if (!Player.IsLimitProOutOfTime(timedProp))
                FreePropList.Add(booster);
        }
    }
}
