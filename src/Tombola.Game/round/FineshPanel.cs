/*
 * Shows a round's outcome by copying three ready-made strings into labels, which must be assigned
 * before setResult runs; the caller formats the numbers.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Round;

/// <summary>The result panel's three texts.</summary>
public sealed class FineshPanel : Component
{
    public Label StatusText = null!;

    public Label Coins = null!;

    public Label Score = null!;

    public void setResult(string statusText, string coins, string score)
    {
        StatusText.Text = statusText;
        Coins.Text = coins;
        Score.Text = score;
    }
}
