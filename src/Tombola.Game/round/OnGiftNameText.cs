using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Round;

/// <summary>One line of the result panel: a gift's display label, or a text of its own.</summary>
public sealed class OnGiftNameText : Component
{
    /// <summary>The seven display labels in catalogue order, already in display form.</summary>
    public List<string> giftsNameList = [.. FixedTexts.GiftLabels];

    public Label giftName = null!;

    public void setGiftName(int item) => giftName.Text = giftsNameList[item];

    public void setGiftName(string name) => giftName.Text = name;
}
