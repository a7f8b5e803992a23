/*
 * Takes one Faulty component through its whole life while a chosen moment throws, then compares
 * the reported errors and the moments that ran.
 */
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Scenes;

/// <summary>A fault in one of a component's moments is reported by the component's class and the moment, and the game goes on.</summary>
public sealed class MomentFaultTests
{
    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void A_fault_in_a_moment_is_reported_by_class_and_moment_and_the_others_still_run(string moment)
    {
        // With this policy a fault is listed in the world's errors and the calls below return
        // normally.
        var host = new HeadlessHost(options: new HeadlessOptions { ErrorPolicy = ErrorPolicy.LogAndContinue });
        var node = host.Root("n");
        // FailsIn is set by the configure action, before Awake, so that Awake can be the failing
        // moment too.
        var faulty = node.AddComponent<Faulty>(f => f.FailsIn = moment);
        host.Step();
        node.SetActive(false);
        node.SetActive(true);
        node.Destroy();

        Assert.Equal([$"Error in Faulty.{moment}: InvalidOperationException: broken in {moment}"], host.World.Errors);
        // The list is the same for each failing moment. Showing the node again brings a second
        // OnEnable but no second Start.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], faulty.Ran);
    }

    private sealed class Faulty : Component
    {
        public string FailsIn = "";
        public List<string> Ran = [];

        protected internal override void Awake() => Run(nameof(Awake));

        protected internal override void OnEnable() => Run(nameof(OnEnable));

        protected internal override void Start() => Run(nameof(Start));

        protected internal override void OnDisable() => Run(nameof(OnDisable));

        protected internal override void OnDestroy() => Run(nameof(OnDestroy));

        private void Run(string moment)
        {
            Ran.Add(moment);
            // The call has just been added, so a count of 1 means the first run. OnEnable and
            // OnDisable run twice; only their first run throws, which keeps the errors at one
            // line.
            if (moment == FailsIn && Ran.Count(m => m == moment) == 1)
            {
                throw new InvalidOperationException($"broken in {moment}");
            }
        }
    }
}
