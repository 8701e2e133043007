namespace Orbfall.Tools;

/// <summary>A clip's name in the game, and the way to make it.</summary>
internal sealed record Recipe(string Name, Func<Sound> Render, bool Loops = false)
{
    // Decibels from the common loudness: the more often a sound is heard, the further it steps back.
    public const double Faint = -7;
    public const double Quiet = -3.5;
    public const double Bold = 2;

    public static IReadOnlyList<Recipe> All { get; } =
    [
        .. ShotSounds.Recipes, .. BoosterSounds.Recipes, .. ObstacleSounds.Recipes, .. CreatureSounds.Recipes,
        .. MatchSounds.Recipes, .. RewardSounds.Recipes, .. InterfaceSounds.Recipes, .. MusicTracks.Recipes,
    ];

    public string FileName => Name + ".wav";

    public static Recipe Effect(string name, Func<Sound> mix) => Effect(name, 0, mix);

    public static Recipe Effect(string name, double decibels, Func<Sound> mix) =>
        new(name, () => Mastering.Effect(mix(), decibels));

    public static Recipe Music(string name, Score score, Func<Score, Sound> arrange) =>
        new(name, () => Mastering.Loop(arrange(score), score.Seconds), Loops: true);
}
