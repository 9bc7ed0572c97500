/*
 * Fixes the order of the stages in one frame by having each write a word into a shared journal.
 * Systems writes for the engine-side stages, Recorder for the component callbacks and its
 * coroutine, and Note for waking, starting and destruction. The test runs a first frame to get the
 * starts over, arms the recorder, clears the journal and compares what the second frame wrote. A
 * change to the frame loop that moves a stage shows up as a changed list.
 */
using System.Collections;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Hosting;

public class FrameOrderTests
{
    private sealed class Systems(List<string> journal) : IInputSystem, IFixedStepSystem, IFrameSystem
    {
        public void PollInput() => journal.Add("input");
        public void FixedStep(float dt) => journal.Add("physics step");
        public void AfterUpdate(float dt, float unscaledDt) => journal.Add("frame systems");
    }

    private sealed class Recorder : Component
    {
        public List<string> Journal = [];
        public GameObject? Victim;
        /// <summary>
        /// Off during the first frame, so the destroy and the scene load are asked for only in the
        /// measured one.
        /// </summary>
        public bool Act;

        protected override void Start() => StartCoroutine(EveryFrame());
        protected override void FixedUpdate() => Journal.Add("FixedUpdate");
        protected override void LateUpdate() => Journal.Add("LateUpdate");
        protected override void OnDestroy() => Journal.Add("old scene goes");

        protected override void Update()
        {
            Journal.Add("Update");
            if (!Act) return;
            // Both requests are made in the middle of Update but carried out after the frame
            // systems, the destroy before the load.
            World.Destroy(Victim!);
            World.Scenes.LoadSceneAsync("Next");
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Journal.Add("routine");
            }
        }
    }

    private sealed class Note : Component
    {
        public List<string> Journal = [];
        public string Label = "";
        protected override void Awake() => Journal.Add(Label + " wakes");
        protected override void Start() => Journal.Add(Label + " starts");
        protected override void OnDestroy() => Journal.Add(Label + " destroyed");
    }

    [Fact]
    public void A_frame_runs_starts_input_fixed_steps_updates_routines_late_updates_frame_systems_destroys_then_a_scene_load()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var journal = new List<string>();
        world.AddSystem(new Systems(journal));
        Recorder recorder = null!;
        // The journal is set in the configuring callback, which runs before Awake, so even the
        // waking entry reaches the shared list.
        world.Scenes.Register("First", scene => recorder = scene.Create("recorder").AddComponent<Recorder>(r => r.Journal = journal));
        world.Scenes.Register("Next", scene => scene.Create("next").AddComponent<Note>(n => { n.Journal = journal; n.Label = "new scene"; }));
        host.LoadScene("First");
        var victim = world.Scenes.ActiveScene.Create("victim");
        victim.AddComponent<Note>(n => { n.Journal = journal; n.Label = "victim"; });
        // Keeps the victim out of the scene change, so its entry can come only from the Destroy
        // call and not from the old scene's unloading.
        world.DontDestroyOnLoad(victim);
        // Stepping by exactly the fixed interval gives one physics step per frame.
        host.StepFrame(world.Time.FixedDeltaTime);
        // Made after the first frame, so its Start falls in the measured one. It wakes right here,
        // and Clear then removes that entry.
        world.Scenes.ActiveScene.Create("newcomer").AddComponent<Note>(n => { n.Journal = journal; n.Label = "newcomer"; });
        recorder.Victim = victim;
        recorder.Act = true;
        journal.Clear();

        host.StepFrame(world.Time.FixedDeltaTime);

        // The new scene's object wakes at the end of this frame but has not started yet.
        Assert.Equal(
            ["newcomer starts", "input", "FixedUpdate", "physics step", "Update", "routine", "LateUpdate", "frame systems",
             "victim destroyed", "old scene goes", "newcomer destroyed", "new scene wakes"],
            journal);
    }
}
