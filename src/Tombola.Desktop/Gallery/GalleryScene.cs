/*
 * Lays out a 1280 by 720 scene that shows the engine's controls side by side. Register stores
 * Build under the scene's name, and Build creates the background, the headings and four titled
 * panels, each filled by its own method, then a strip of wheels. Most of the scene is fixed, but
 * button clicks and slider changes update a label through handlers, and a GalleryTicker keeps
 * moving numbers along the wheels.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Scenes.Looks;
using static Tombola.Desktop.Gallery.GalleryParts;

namespace Tombola.Desktop.Gallery;

/// <summary>
/// One of every control the window draws, to look at: labels of several sizes and alignments (Arabic in its
/// stored display form among them), buttons in every look, a slider, a text field, a picture of each shape and
/// wheels whose first one pops every second.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        Picture(world, "Background", new Rect(0, 0, 1280, 720), Color.Hex("#2B1B5A"), bottom: Color.Hex("#5B2A86"));
        var root = Node(world, "Gallery", new Rect(0, 0, 1280, 720));
        Text(root, "Heading", new Rect(40, 22, 600, 56), "Gallery", 40, Color.White, TextAlign.Start, bold: true,
            shadow: new Color(0, 0, 0, 0.35f));
        // The Arabic literals are already shaped and ordered for display, so they should be copied
        // as they stand; retyping the words on a keyboard gives different characters.
        Text(root, "ArabicHeading", new Rect(640, 22, 600, 56), "ﻢﻛﺍﺮﺘﻣ ﺔﻗﺎﻄﺑ", 40, Gold, TextAlign.End, bold: true,
            shadow: new Color(0, 0, 0, 0.35f));

        // The blocks are spaced 16 apart by hand: Labels and Inputs both end at y 396, Pictures
        // runs from 412 to 582 and the wheels start at 598. Changing one height means moving what
        // lies below it.
        Labels(Panel(root, "Labels", new Rect(40, 96, 580, 300), "Labels"));
        Buttons(Panel(root, "Buttons", new Rect(640, 96, 600, 160), "Buttons"));
        Inputs(world, Panel(root, "Inputs", new Rect(640, 272, 600, 124), "Slider and field"));
        Pictures(Panel(root, "Pictures", new Rect(40, 412, 1200, 170), "Pictures"));
        Wheels(root);
    }

    private static void Labels(Node panel)
    {
        Text(panel, "Size16", new Rect(20, 36, 280, 22), "16: numbers 1 to 90", 16, Ink, TextAlign.Start);
        Text(panel, "Size24", new Rect(20, 62, 280, 30), "24: × ✓ ▶ ١٢٣", 24, Ink, TextAlign.Start);
        Text(panel, "Size36", new Rect(20, 96, 280, 42), "36: ﺔﻗﺎﻄﺑ", 36, Ink, TextAlign.Start);
        Text(panel, "Size56", new Rect(20, 142, 280, 64), "56 Aa", 56, Ink, TextAlign.Start, bold: true);

        // One array serves both directions: the column picks the horizontal alignment and the row
        // the vertical one, so the nine cells cover every pairing.
        TextAlign[] aligns = [TextAlign.Start, TextAlign.Center, TextAlign.End];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Cells are 76 wide at steps of 82, so the last column runs from 484 to 560 and
                // leaves the same margin of 20 that the panel has on its left.
                var cell = Picture(panel, $"Align{row}{col}", new Rect(320 + col * 82, 36 + row * 50, 76, 44), Color.White,
                    Shape.Rectangle, outline: Line).Node;
                Text(cell, "Text", new Rect(4, 2, 68, 40), "Aa", 18, Ink, aligns[col], aligns[row]);
            }
        }

        var shrink = Picture(panel, "ShrinkBox", new Rect(20, 218, 260, 36), Color.White, outline: Line).Node;
        // The size of 28 is deliberately too large for a box 248 wide, since the sample is there
        // to show the label shrinking its text.
        Text(shrink, "Text", new Rect(6, 0, 248, 36), "This long line shrinks to fit its box", 28, Ink);
        var shadowBox = Picture(panel, "ShadowBox", new Rect(300, 218, 260, 36), Color.Hex("#5B2A86"), Shape.RoundedRectangle, 0.3f).Node;
        Text(shadowBox, "Text", new Rect(0, 0, 260, 36), "Shadowed ﻢﻛﺍﺮﺘﻣ", 24, Gold, bold: true, shadow: new Color(0, 0, 0, 0.6f));
        Text(panel, "Missing", new Rect(20, 262, 540, 28), "A glyph the font lacks: \U0001F3B2 \u0F12 ؟", 20, SoftInk, TextAlign.Start);
    }

    private static void Buttons(Node panel)
    {
        // The click handlers capture this one variable, so the four buttons add to a common count
        // that lasts as long as they do.
        var clicks = 0;
        var counter = Text(panel, "Clicks", new Rect(440, 104, 140, 48), "Clicks: 0", 22, SoftInk, TextAlign.End);
        (string Caption, Color Color, Color? Ink)[] looks =
        [
            ("Play", Color.Hex("#2E86DE"), null),
            ("Buy", Color.Hex("#34C759"), null),
            ("ﺔﻗﺎﻄﺑ", Color.Hex("#FF5E8A"), null),
            ("Gift", Gold, Ink),
        ];
        for (var i = 0; i < looks.Length; i++)
        {
            var (caption, color, ink) = looks[i];
            // The caption doubles as the node's name, and the search for "Play" further down
            // depends on it. Steps of 142 leave gaps of 12, with the fourth button ending at 576
            // in a panel 600 wide.
            var button = Button(panel, caption, new Rect(20 + i * 142, 36, 130, 56), caption, color, ink);
            button.Click += () => counter.Text = string.Create(CultureInfo.InvariantCulture, $"Clicks: {++clicks}");
        }

        Button(panel, "Locked", new Rect(20, 104, 130, 48), "Locked", Color.Hex("#2E86DE"), interactable: false);

        // The looks a button takes under the pointer and while held, side by side for a still picture.
        var play = panel.Find("Play")!.Get<Button>();
        // The colours are read from the real Play button, so these two samples follow any change
        // in how hover and pressed colours are derived. They have no click handler and do not move
        // the counter.
        Button(panel, "HoverLook", new Rect(162, 104, 130, 48), "Hover", play.HoverColor);
        Button(panel, "PressedLook", new Rect(304, 104, 130, 48), "Pressed", play.PressedColor);
    }

    private static void Inputs(World world, Node panel)
    {
        var value = Text(panel, "Value", new Rect(20, 82, 280, 30), "Volume 60%", 20, SoftInk, TextAlign.Start);
        var slider = Node(panel, "Slider", new Rect(24, 42, 272, 32)).AddComponent<Slider>();
        // Attached before the value is set, so the handler is already in place for that
        // assignment. The label's first text matches it in any case: 0.6 * 100 is written as 60.
        slider.ValueChanged += v => value.Text = string.Create(CultureInfo.InvariantCulture, $"Volume {v * 100:0}%");
        slider.Value = 0.6f;

        var box = Picture(panel, "Field", new Rect(320, 40, 260, 52), Color.White, Shape.RoundedRectangle, 0.3f, outline: Line).Node;
        var hint = Text(box, "Placeholder", new Rect(16, 0, 228, 52), "Your name", 24, Color.Hex("#A39DB0"));
        var text = Text(box, "Text", new Rect(16, 0, 228, 52), "", 24, Ink);
        // The two labels are made first because the field needs references to them. They share one
        // rectangle, so the hint and the typed text appear in the same spot.
        var field = box.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = 12;
            f.TextLabel = text;
            f.Placeholder = hint;
        });
        // Set only after the field has its labels and its limit; the four letters are well within
        // the 12 allowed.
        field.Text = "Sami";
        // Focus belongs to the world's input, which is the only reason this method takes the
        // world; it lets the gallery show a field in its focused state.
        world.Input.Focus(field);
    }

    private static void Pictures(Node panel)
    {
        var top = 40f;
        var size = new Vec2(150, 110);
        Picture(panel, "Rectangle", Slot(0), Color.Hex("#22B8A7"));
        Picture(panel, "Rounded", Slot(1), Color.Hex("#FF8A3D"), Shape.RoundedRectangle);
        // A slot is 150 by 110, so the width is cut to 110 to make a square for the circle, and x
        // moves by (150 - 110) / 2 = 20 to keep it centred in the slot. The ring below does the
        // same.
        Picture(panel, "Circle", Slot(2) with { X = Slot(2).X + 20, Width = 110 }, Color.Hex("#FF5E8A"), Shape.Circle);
        Picture(panel, "Gradient", Slot(3), Gold, Shape.RoundedRectangle, 0.3f, bottom: Color.Hex("#FF8A3D"));
        Picture(panel, "Outlined", Slot(4), Color.White, Shape.RoundedRectangle, 0.2f, outline: Color.Hex("#3D8BFF"), outlineWidth: 4);
        Picture(panel, "Ring", Slot(5) with { X = Slot(5).X + 20, Width = 110 }, Color.Hex("#FFF1C1"), Shape.Circle,
            outline: Color.Hex("#B76BFF"), outlineWidth: 8);

        // No such image ships, so this shows the fallback: the picture's own shape.
        Picture(panel, "Sprite", Slot(6), Color.Hex("#B76BFF"), Shape.RoundedRectangle, 0.5f, sprite: "gallery-sample");

        // Slots are 150 wide with gaps of 16. The last one used, slot 6, starts at 20 + 6 * 166 =
        // 1016 and ends at 1166, inside the panel's 1200; an eighth would not fit.
        Rect Slot(int i) => new(20 + i * 166, top, size.X, size.Y);
    }

    private static void Wheels(Node root)
    {
        var strip = Node(root, "Wheels", new Rect(40, 598, 1200, 110));
        Color[] colors = [Color.Hex("#FF6B6B"), Color.Hex("#4D96FF"), Color.Hex("#6BCB77"), Color.Hex("#FFB344"), Color.Hex("#B76BFF")];
        // Index 0 is the newest number, and the ticker copies each text to the next higher index,
        // so this order must match the wheels from left to right.
        var labels = new Label[colors.Length];
        Animator? first = null;
        for (var i = 0; i < colors.Length; i++)
        {
            // The first wheel is larger and spans x 10 to 114; the others start at 130 in steps of
            // 100, so wheel 4 ends at 514, before the caption at 560. Taking y as (110 - d) / 2
            // gives 3 and 13, which puts both sizes on the same centre line.
            var d = i == 0 ? 104f : 84f;
            var x = i == 0 ? 10f : 130f + (i - 1) * 100f;
            var wheel = Picture(strip, $"Wheel{i}", new Rect(x, (110 - d) / 2, d, d), colors[i], Shape.Circle,
                bottom: colors[i].Lerp(Color.Black, 0.25f), outline: Color.White, outlineWidth: 4).Node;
            // The numbers start empty and fill up one per second: after three calls the wheels
            // read 3, 2, 1 and two blanks.
            labels[i] = Text(wheel, "Number", new Rect(0, 0, d, d), "", i == 0 ? 48 : 36, Color.White, bold: true,
                shadow: new Color(0, 0, 0, 0.3f));
            if (i == 0)
            {
                // Only the first wheel gets an animator. The clip added here has to be PopClip's,
                // because the ticker fires its trigger by PopClip.Name.
                first = wheel.AddComponent<Animator>(a => a.AddClip(PopClip.Make()));
            }
        }

        Text(strip, "Caption", new Rect(560, 0, 640, 110), "A new number every second; the first wheel pops.", 22,
            Color.White.WithAlpha(0.85f), TextAlign.End);
        // The ticker sits on the strip and not on a wheel, since it drives them all; it gets the
        // labels in order and the one animator to pop.
        strip.AddComponent<GalleryTicker>(t =>
        {
            t.Wheels = labels;
            t.Pop = first;
        });
    }
}
