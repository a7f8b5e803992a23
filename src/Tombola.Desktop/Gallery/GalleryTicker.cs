using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;
using Tombola.Game.Scenes.Looks;

namespace Tombola.Desktop.Gallery;

/// <summary>Calls a new number every second, as the round does: the numbers move along the wheels and the first pops.</summary>
internal sealed class GalleryTicker : Component
{
    public Label[] Wheels { get; set; } = [];

    public Animator? Pop { get; set; }

    public int Next { get; set; } = 1;

    protected override void Start() => StartCoroutine(Calls());

    private IEnumerator<Wait?> Calls()
    {
        while (true)
        {
            for (var i = Wheels.Length - 1; i > 0; i--)
            {
                Wheels[i].Text = Wheels[i - 1].Text;
            }

            if (Wheels.Length > 0)
            {
                Wheels[0].Text = Next.ToString(CultureInfo.InvariantCulture);
            }

            Next = Next % 90 + 1;
            Pop?.SetTrigger(PopClip.Name);
            yield return Wait.Seconds(1);
        }
    }
}
