/*
 * Replays the rows of guideevents.json for one scene at a time and checks which prompts appear. A
 * Lesson triggers the scene's first event, then advances the room frame by frame. Rows perform
 * actions and trigger further rows, at once or later through a list of due actions. A prompt goes
 * to Obey, which plays the pupil's part and triggers the follow-up event, so the script and the
 * pupil drive each other until a row completes the lesson, somebody wins or the frame limit is
 * reached.
 */
using System.Text.Json;
using Sample.Core;
using Xunit.Abstractions;

namespace SampleTests.Core;

/// <summary>Runs the tutorials' event rows against the core, with a pupil who obeys each prompt at once.</summary>
public class TutorialScriptTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, 30, new[] { 101, 102, 103, 104, 105 })]
    [InlineData(2, 120, new[] { 201, 202, 203, 204 })]
    [InlineData(3, 150, new[] { 301, 302, 303, 304 })]
    public void Every_prompt_comes_in_order_and_the_pupil_wins(int scene, int energy, int[] steps)
    {
        // Both kinds of pupil must see the same prompts; only the one who does nothing unasked may
        // end with winner 1 instead of completing the script.
        foreach (bool playsOn in (bool[])[true, false])
        {
            var lesson = new Lesson(scene, energy);

            lesson.Run(playsOn);

            output.WriteLine($"{lesson.Client.Frame / 10} s, life {lesson.Client.Own.Life}");
            Assert.Equal(steps, lesson.Steps);
            Assert.True(lesson.IsComplete || (!playsOn && lesson.Client.Winner == 1), "The tutorial never ends.");
            Assert.InRange(lesson.Client.Frame, 150, 1200);
        }
    }

    private sealed record EventRow(
        int Id, int Delay, int Action, int[]? Param1, int[]? Param2, int[]? Param3, int[]? TriggerEvent);

    private sealed record MonsterRow(int Id, int HpBase);

    private sealed class Lesson
    {
        private static readonly EventRow[] Events = Rows<EventRow>("guideevents.json");
        private static readonly MonsterRow[] Monsters = Rows<MonsterRow>("monster.json");

        private readonly FakeRoom _room;
        private readonly int _firstEvent;
        private readonly List<(int Frame, Action Run)> _later = [];
        private int _buys;
        private int _deaths;
        private (int From, int To) _drag;

        public Lesson(int scene, int energy)
        {
            // Event ids are offsets from this number. For scene 1 the script starts at 10000,
            // purchases continue at 10100 and 10101, the merge or step 203 at 10200, and deaths at
            // 10301 onwards.
            _firstEvent = scene * 10_000;
            _room = new FakeRoom(BattleType.Local, 0, new Seat(Energy: energy), new Seat());
            Client = _room.Join();
        }

        public FakeClient Client { get; }

        public List<int> Steps { get; } = [];

        public bool IsComplete { get; private set; }

        /// <param name="playsOn">Whether the pupil also buys and merges unasked, once the prompts allow it.</param>
        public void Run(bool playsOn)
        {
            Trigger(_firstEvent);
            while (!IsComplete && Client.Winner is null && Client.Frame < 2000)
            {
                // Free play waits for step 105, 204 or 303, depending on the scene, because
                // earlier moves of its own would disturb the cells and energy that the script
                // counts on.
                if (playsOn && Steps.Exists(step => step is 105 or 204 or 303))
                    SensiblePlayer.Move(Client);
                _room.Run();
                // FindAll copies the due entries first, so an action may schedule more while they
                // run. The match is on the exact frame, so an entry whose frame has passed stays
                // in the list and does not run.
                _later.FindAll(entry => entry.Frame == Client.Frame).ForEach(entry => entry.Run());
                // Counts the records of kind 22 with 0 at index 2 and triggers one event for each
                // new one, even when several arrive in the same frame.
                while (_deaths < Client.RecordsOf(22).Count(record => record[2] == 0))
                    Trigger(_firstEvent + 300 + ++_deaths);
            }
        }

        /// <summary>
        /// A missing table becomes empty text, which the deserializer rejects with an exception, so
        /// the tests cannot pass on absent data.
        /// </summary>
        private static T[] Rows<T>(string name) => JsonSerializer.Deserialize<T[]>(FakeClient.Config(name) ?? "") ?? [];

        private void After(int frames, Action action)
        {
            // Without a delay the action runs inside this call, so a chain of undelayed events
            // finishes before Trigger returns.
            if (frames > 0)
                _later.Add((Client.Frame + frames, action));
            else
                action();
        }

        private void Trigger(int id)
        {
            // An id without a row ends the chain quietly; Obey and the death count may name events
            // that the scene does not define.
            if (Array.Find(Events, row => row.Id == id) is not { } row)
                return;
            After(row.Delay, () =>
            {
                Perform(row.Action, row.Param1 ?? [], row.Param2 ?? [], row.Param3 ?? []);
                Array.ForEach(row.TriggerEvent ?? [], Trigger);
            });
        }

        private void Perform(int action, int[] first, int[] second, int[] third)
        {
            switch (action)
            {
                case 1:
                    _room.Relay(SensiblePlayer.Buy, 0, first[0], second[0]);
                    break;
                case 2:
                    int slot = Array.IndexOf(Client.Own.Seat.Heroes, first[0]);
                    _room.Relay(SensiblePlayer.Merge, 0, _drag.From, _drag.To, slot);
                    // The relayed merge shows only after the room has run again, hence the check
                    // one frame later: a two-star hero of the expected kind in the target cell.
                    After(1, () => Assert.Contains(new HeroPicture(first[0], 2, _drag.To), Client.Own.Heroes.Values));
                    break;
                case 3:
                    foreach ((int i, int id) in third.Index())
                    {
                        int life = Monsters.Single(row => row.Id == id).HpBase;
                        // Monsters are spaced by second[0] frames: with 10, three of them come
                        // after 0, 10 and 20 frames, the first within this call.
                        After(i * second[0], () => Client.Core.Script.AddMonster(first[0], id, life, 0));
                    }
                    break;
                case 4:
                    Client.Core.Script.AddHero(Frames.FirstUser + first[0], first[1], first[4], first[5]);
                    break;
                case 5:
                    // Must be set before Obey, which can trigger an undelayed merge event that
                    // reads the drag at once.
                    _drag = (second.FirstOrDefault(), third.FirstOrDefault());
                    Obey(first[0]);
                    break;
                case 7:
                    Client.Core.Script.AddBoss(first[0], first[1]);
                    break;
                case 9:
                    IsComplete = true;
                    break;
                case 11:
                    Client.Core.Script.SetEnergy(0, Client.Own.Energy + first[0]);
                    break;
            }
        }

        private void Obey(int step)
        {
            Steps.Add(step);
            switch (step)
            {
                case 102 or 103:
                    Trigger(_firstEvent + 100 + _buys++);
                    break;
                case 104 or 203:
                    Trigger(_firstEvent + 200);
                    break;
                case 202:
                    Client.Act(SensiblePlayer.Strengthen, 0);
                    After(1, () => Assert.Equal(2, Client.Own.Strength[Cast.Ember]));
                    break;
                case 302 or 304:
                    Assert.NotEmpty(Client.Own.Monsters);
                    Client.Act(SensiblePlayer.Talent, step == 302 ? 0 : 1);
                    After(1, () => Assert.Equal(Client.Frame, Client.Own.Launches[^1].Frame));
                    break;
            }
        }
    }
}
