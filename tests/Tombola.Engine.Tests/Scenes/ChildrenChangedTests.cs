/*
 * Counts the ChildrenChanged notices of one parent while its child, its grandchild or the parent
 * itself is altered. Family builds the parent and child and starts the count; each test then makes
 * its changes and compares the total. No frame is stepped, so the notices must come within the
 * calls themselves.
 */
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Scenes;

/// <summary>
/// A node tells when its children change, so a layout can arrange them only then: a child added, removed, moved
/// away, shown, hidden or given a new rectangle raises the notice once; what changes nothing raises none.
/// </summary>
public class ChildrenChangedTests
{
    /// <summary>
    /// Subscribes only after the child exists, so making it is not counted. The count is handed
    /// back as a function because a plain int would be fixed at 0 on return.
    /// </summary>
    private static (Node Parent, Node Child, Func<int> Notices) Family()
    {
        var host = new HeadlessHost();
        var parent = host.Root("Parent", new Rect(0, 0, 100, 100));
        var child = parent.Child("Child", new Rect(0, 0, 10, 10));
        var notices = 0;
        parent.ChildrenChanged += () => notices++;
        return (parent, child, () => notices);
    }

    public static TheoryData<string> Changes => new() { "add", "destroy", "move away", "hide", "resize", "shift" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_a_child_raises_the_notice_once(string change)
    {
        var (parent, child, notices) = Family();
        // A name without a case here would change nothing and fail the assertion with 0 notices.
        switch (change)
        {
            case "add":
                _ = new Node("Second", parent);
                break;
            case "destroy":
                child.Destroy();
                break;
            case "move away":
                child.SetParent(null);
                break;
            case "hide":
                child.SetActive(false);
                break;
            case "resize":
                child.Rect = child.Rect with { Height = 20 };
                break;
            case "shift":
                child.Rect = child.Rect with { Y = 5 };
                break;
        }

        Assert.Equal(1, notices());
    }

    [Fact]
    public void Showing_a_hidden_child_raises_it_again()
    {
        var (_, child, notices) = Family();
        child.SetActive(false);
        child.SetActive(true);
        // One notice for hiding and one for showing.
        Assert.Equal(2, notices());
    }

    [Fact]
    public void What_changes_nothing_for_the_children_raises_nothing()
    {
        var (parent, child, notices) = Family();
        child.Rect = child.Rect;
        child.SetActive(true);
        // The parent's own size and, below, its own visibility are no change of its children, and
        // a grandchild's changes concern only the child.
        parent.Rect = parent.Rect with { Height = 50 };
        var grandchild = child.Child("Grandchild", new Rect(1, 1, 1, 1));
        grandchild.Rect = grandchild.Rect with { Y = 3 };
        grandchild.SetActive(false);
        parent.SetActive(false);
        Assert.Equal(0, notices());
    }

    [Fact]
    public void A_child_moved_under_another_node_tells_both_parents()
    {
        var (parent, child, notices) = Family();
        var other = parent.Child("Other");
        var adopted = 0;
        other.ChildrenChanged += () => adopted++;
        // Adding "Other" has already raised a notice, so only the difference across the move is
        // checked.
        var before = notices();
        child.SetParent(other);
        // "Other" is itself a child of the parent, yet gaining a child there must not reach the
        // parent as a second notice.
        Assert.Equal(1, notices() - before);
        Assert.Equal(1, adopted);
    }
}
