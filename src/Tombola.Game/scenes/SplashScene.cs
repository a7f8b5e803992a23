/*
 * Lays out the title screen once: backdrop, scattered balls, emblem, title, tagline and progress
 * bar, then a splashScreen component that is handed the sound manager. Build needs only the world;
 * Emblem picks between two drawings by whether the logo file is found. Neither method keeps state,
 * so what happens after the build is up to the components left on the nodes.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The title screen the app opens on. It brings the objects that outlive every scene into being before anything
/// else, so every later screen finds them.
/// </summary>
public static class SplashScene
{
    public static void Build(World world)
    {
        var sound = FrontEndSurvivors.Ensure(world);
        Ui.Backdrop(world);
        Balls.Scatter(world);

        Emblem(world);
        var title = Ui.Text(world, "Title", new Rect(240, 430, 800, 120), ArabicText.Caption(Captions.Title), 104, Palette.Gold, bold: true);
        title.Shadow = Palette.Ink.WithAlpha(0.6f);
        Ui.Text(world, "Tagline", new Rect(240, 545, 800, 50), ArabicText.Caption(Captions.Tagline), 36, Palette.Light);

        var track = Ui.Panel(world, "ProgressTrack", new Rect(490, 630, 300, 16), Palette.Ink.WithAlpha(0.45f), 0.5f);
        var fill = Ui.Panel(track, "ProgressFill", new Rect(0, 0, 300, 16), Palette.Gold, 0.5f);
        // The bar's duration is the sum of splashScreen's own two delays, so changing either one
        // keeps the fill in step with them.
        Looks.Motion.FillFromRight(fill, splashScreen.CueDelay + splashScreen.LeaveDelay);

        new Node(world, "SplashScreen").AddComponent<splashScreen>(s => s.soundManager = sound);
    }

    /// <summary>The game's logo picture when it ships one, otherwise a big tombola ball drawn with shapes.</summary>
    private static void Emblem(World world)
    {
        // A world with no GameOptions registered falls back to the defaults, so the lookup still
        // has a folder setting to search by.
        var options = world.Service<GameOptions>() ?? new GameOptions();
        if (AssetFile.Find(options.AssetsFolder, "images/logo.png") is not null)
        {
            var logo = Ui.Node(world, "Logo", new Rect(490, 90, 300, 300));
            logo.AddComponent<Picture>(p => p.Sprite = "logo");
            LogoNumber.Add(logo);
            Looks.Motion.Pulse(logo, 2.4);
            return;
        }

        var halo = Ui.Panel(world, "Logo", new Rect(480, 70, 320, 320), Palette.Gold.WithAlpha(0.18f), 0.5f);
        halo.Get<Picture>().Shape = Shape.Circle;
        Looks.Motion.Pulse(halo, 2.4);
        var ball = Balls.Ball(halo, "Emblem", 30, 30, 260, 90, Palette.Pink);
        ball.Get<Picture>().OutlineColor = Palette.Gold;
        ball.Get<Picture>().OutlineWidth = 10;
        for (var i = 0; i < 8; i++)
        {
            // Eight sparks at 45-degree steps close the full circle; a different count needs a
            // different step.
            var angle = i * Math.PI / 4;
            // 160 is the middle of the 320-wide halo, 150 the ring's radius, and 14 half a spark,
            // which turns its centre into its left edge: i = 0 gives x 296, y 146.
            var x = 160 + 150 * (float)Math.Cos(angle) - 14;
            var y = 160 + 150 * (float)Math.Sin(angle) - 14;
            var dot = Ui.Panel(halo, $"Spark{i + 1}", new Rect(x, y, 28, 28), Palette.Cards[i % Palette.Cards.Length], 0.5f, Palette.Light);
            dot.Get<Picture>().Shape = Shape.Circle;
        }
    }
}
