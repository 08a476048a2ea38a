using System.Collections;
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Platform;

public sealed class FrameOrderTests
{
    private sealed class Tracer : Behaviour
    {
        public static List<string> Calls = new();
        public string Tag = "";

        protected internal override void OnCreated() => Calls.Add($"{Tag}:created");
        protected internal override void OnFirstFrame()
        {
            Calls.Add($"{Tag}:first");
            StartRoutine(Steps());
        }
        protected internal override void OnFrame() => Calls.Add($"{Tag}:frame");
        protected internal override void OnPress() => Calls.Add($"{Tag}:press");
        protected internal override void OnDragStep() => Calls.Add($"{Tag}:drag");
        protected internal override void OnRelease() => Calls.Add($"{Tag}:release");
        protected internal override void OnDestroyed() => Calls.Add($"{Tag}:destroyed");

        private IEnumerator Steps()
        {
            Calls.Add($"{Tag}:routine0");
            yield return null;
            Calls.Add($"{Tag}:routine1");
        }
    }

    [Fact]
    public void One_frame_runs_first_frame_calls_pointer_frame_handlers_then_routines()
    {
        Tracer.Calls = new();
        var registry = new BehaviourRegistry().Register("tracer", () => new Tracer(), s => s.Text("tag", (b, v) => b.Tag = v));
        var scenes = new SceneList();
        scenes.Add("only", () =>
        {
            var scene = new SceneDescription("only");
            var o = scene.Add(new ObjectDescription("box") { HitShape = new RectangleHit(new Vector2(1, 1)) });
            o.With("tracer").Set("tag", SettingValue.Of("t"));
            return scene;
        });
        var game = new TestGame(scenes, registry);
        game.Host.Launch();
        Assert.Equal(new[] { "t:created" }, Tracer.Calls);

        game.Host.Press(game.Host.ScreenOf(Vector3.Zero));
        game.Host.Step();
        Assert.Equal(new[] { "t:created", "t:first", "t:routine0", "t:press", "t:frame" }, Tracer.Calls);

        Tracer.Calls.Clear();
        game.Host.Step();
        Assert.Equal(new[] { "t:drag", "t:frame", "t:routine1" }, Tracer.Calls);
    }
}
