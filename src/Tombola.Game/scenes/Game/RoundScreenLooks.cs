using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes.Game;

/// <summary>The looks that tell the player what the round is doing, each listening to the round's news.</summary>
internal static class RoundScreenLooks
{
    public static void Build(World world, RoundScreen screen)
    {
        screen.Set.AddComponent<CellMarks>(m =>
        {
            m.Screen = screen;
            m.ShowStrikable = StrikeMarksSetting.IsOn(world.Preferences);
        });
        screen.GiftsMenu.AddComponent<GiftBar>(b => b.Screen = screen);
        screen.Wheels.AddComponent<WheelCountdowns>(c => c.Screen = screen);

        // Made after the round's own key handler, so Escape reaches the open board first.
        new Node(world, "CallBoardKeys").AddComponent<CallBoardKeys>(k => k.Board = screen.Board);
    }
}
