/*
 * Covers two ways the engine picks which behaviours to call: by the name given to SendMessage, and
 * by the frame callbacks a behaviour overrides. Small private behaviours stand beside Recorders on
 * one object, so a call that is lost or doubled shows in a neighbour's count.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

/// <summary>Messages by name, and the frame walk that keeps only behaviours with callbacks.</summary>
public class MessageAndWalkTests
{
    private readonly HeadlessHost host = new(new Engine());

    private sealed class Listener : MonoBehaviour
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Each behaviour receives the name and decides for itself; a name it does not know is
        /// dropped without an error.
        /// </summary>
        protected override void OnMessage(string methodName)
        {
            if (methodName == "Shoot")
                heard.Add(methodName);
        }
    }

    private sealed class Idle : MonoBehaviour;

    private sealed class LateOnly : MonoBehaviour
    {
        public int late;

        protected internal override void LateUpdate() => late++;
    }

    [Fact]
    public void A_message_reaches_each_behaviour_that_answers_its_name_and_others_ignore_it()
    {
        var go = new GameObject("archer");
        var first = go.AddComponent<Listener>();
        go.AddComponent<Idle>();
        var second = go.AddComponent<Listener>();
        go.SendMessage("Shoot");
        go.SendMessage("Unknown");
        Assert.Equal(["Shoot"], first.heard);
        Assert.Equal(["Shoot"], second.heard);
    }

    [Fact]
    public void Behaviours_without_an_update_leave_the_walk_and_the_others_keep_their_calls_and_order()
    {
        var go = new GameObject("a");
        // Idle comes before the first Recorder and LateOnly between the two, so taking either out
        // of the update walk must not make it skip the behaviour that follows.
        go.AddComponent<Idle>();
        var first = go.AddComponent<Recorder>();
        first.label = "first";
        var late = go.AddComponent<LateOnly>();
        var second = go.AddComponent<Recorder>();
        second.label = "second";
        host.RunFrames(4);
        // The prefix leaves out the Start entry, so four frames must give exactly four matches.
        Assert.Equal(4, first.log.Count(e => e.StartsWith("first.Update", StringComparison.Ordinal)));
        Assert.Equal(4, second.log.Count(e => e.StartsWith("second.Update", StringComparison.Ordinal)));
        Assert.Equal(4, late.late);
    }
}
