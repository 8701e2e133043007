namespace Orbfall.Game;

/// <summary>
/// The Game scene: the camera, the anchors under which a match puts what it makes, and the ground with the mascot on it.
/// </summary>
internal static class GameSceneTemplate
{
    [Template(nameof(SceneType.Game))]
    public static Node Build() => Make.Group("Game", Make.Group("GameOrigin",
        Make.Group("GameCamera").With(new Camera(RenderLayer.World) { Size = Const.DefaultCamSize }),
        Make.Group("GridRoot"),
        Make.Group("WallRoot"),
        Make.Group("GhostBottomLineRoot"),
        Make.Group("ItemRoot"),
        Make.Group("AimLineRoot"),
        Make.Group("ParticleRoot"),
        Make.Group("editor_touch_receiver").With<EditorTouchReceiverView>().Hidden(),
        Ground()));

    private static Node Ground() => Make.Group("Ground",
            Make.Group("land",
                Make.Sprite("soil", "battle_ground_normal").Pivoted(new Vector2(0.5f, GroundView.Horizon)),
                MascotTemplate.Build().Scaled(0.86f)).Hidden())
        .With(new SortingGroup { Layer = SortingLayer.Cell, Order = -10 })
        .With<GroundView>();
}
