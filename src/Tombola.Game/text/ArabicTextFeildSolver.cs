using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Text;

/// <summary>
/// Shows the text of the input field on the parent node, shaped, in this node's own label laid over the field:
/// the field keeps holding and editing the text, but its own label, which would draw the raw logical text,
/// is switched off.
/// </summary>
public sealed class ArabicTextFeildSolver : Component
{
    /// <summary>The field on the parent node, found at start.</summary>
    public InputField? parentFeild;

    /// <summary>The field's own label, switched off at start.</summary>
    public Label? oldText;

    private Label? mirror;

    protected override void Start()
    {
        mirror = Node.Get<Label>();
        var parent = Node.Parent ?? throw new InvalidOperationException($"{Node.Path} is not under an input field.");
        parentFeild = parent.Get<InputField>();
        parentFeild.ValueChanged += OnValueChanged;
        oldText = parentFeild.TextLabel ?? throw new InvalidOperationException($"The field {parent.Path} has no label.");
        oldText.Enabled = false;

        // The field places and moves its caret in the text as this label draws it.
        parentFeild.DisplayForm = ArabicText.Typed;

        // Whatever the field held before this start shows as it is until the first change.
        mirror.Text = oldText.Text;
    }

    /// <summary>Refreshes the mirror from the field's current text.</summary>
    public void ValueChangeCheck()
    {
        if (parentFeild is not null && mirror is not null)
        {
            mirror.Text = ArabicText.Typed(parentFeild.Text);
        }
    }

    protected override void OnDestroy()
    {
        if (parentFeild is not null)
        {
            parentFeild.ValueChanged -= OnValueChanged;
        }
    }

    // The notification carries the text, but the mirror always reads the field itself.
    private void OnValueChanged(string _) => ValueChangeCheck();
}
