using BenchmarkDotNet.Attributes;
using Tombola.Desktop.Gallery;
using Tombola.Desktop.Rendering;
using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Geometry;
using Tombola.Engine.Testing;
using Tombola.Game;

namespace Tombola.Benchmarks;

/// <summary>
/// The window's walk of the scene graph into the frame's draw list, without the painting: a headless screen
/// after ten seconds (600 frames) of seed 7, drawn at the canvas's own size. Every named picture is found, as in
/// the game, and the text is laid out with one fixed-width face, so the figure is the walk's and not the fonts'.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private const int Seed = 7;

    private static readonly CanvasTransform Canvas = new(1f, 0, 0);

    private HeadlessHost host = null!;
    private SceneDrawer drawer = null!;

    /// <summary>The screen drawn: the round, the home screen (its buttons) and the gallery (every control, its field focused).</summary>
    [Params("Game", "Home", "Gallery")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Load()
    {
        host = new HeadlessHost(
            world =>
            {
                TombolaGame.Install(world, new GameOptions { Seed = Seed });
                GalleryScene.Register(world);
            },
            new HeadlessOptions { Seed = Seed });
        host.LoadScene(Scene);
        host.Step(600);
        drawer = new SceneDrawer(new FixedWidthFonts(), new EverySprite());
    }

    [Benchmark]
    public int Build() => drawer.Build(host.World, Canvas).CommandCount;

    private sealed class EverySprite : ISpriteLibrary
    {
        private readonly object texture = new();

        public object? Find(string name) => texture;
    }

    private sealed class FixedWidthFonts : IFontLibrary, IGlyphAtlas
    {
        public int BaseSize => 10;

        public IGlyphAtlas Pick(bool bold, float pixelSize) => this;

        public int Substitute(int codepoint) => codepoint;

        public float Advance(int codepoint) => 10;

        public Rect Ink(int codepoint) => new(1, 0, 8, 10);
    }
}
