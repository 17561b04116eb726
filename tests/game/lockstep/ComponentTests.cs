/*
 * Checks how an engine object attaches, switches, ticks and removes its components. Holder, Plain
 * and Drawn write each callback into one list in Holder, and Take empties it, so each assertion
 * compares the exact order of calls since the last one.
 */
using Engine;

namespace GameTests;

public sealed class ComponentTests
{
    private readonly Holder _holder = new();

    [Fact]
    public void A_component_is_found_by_its_exact_type_and_set_up_once()
    {
        // Drawn derives from Plain and is attached, yet a request for Plain finds nothing.
        Assert.Null(_holder.GetComponent<Plain>());
        Assert.Same(_holder.GetComponent<Drawn>(), _holder.AddComponent<Drawn>());
        Assert.Equal(["Drawn.Initial", "Drawn.On", "holder.On"], _holder.Take());

        _holder.AddComponent<Plain>();
        _holder.RemoveComponent<Drawn>();
        _holder.Update(1);
        _holder.Tick();
        // Plain gets a tick but no update, since it does not implement IUpdateRender.
        Assert.Equal(["Plain.Initial", "Plain.On", "Drawn.Off", "Drawn.Dispose", "Plain.Tick"], _holder.Take());
    }

    [Fact]
    public void Components_switch_before_their_holder_except_when_it_is_disposed()
    {
        _holder.Take();

        _holder.Enable = false;
        // The repeated value must add no second pair of Off calls.
        _holder.Enable = false;
        _holder.Tick();
        _holder.Update(1);
        _holder.Enable = true;
        _holder.Update(1);
        Assert.Equal(["Drawn.Off", "holder.Off", "Drawn.On", "holder.On", "Drawn.Update"], _holder.Take());

        _holder.Dispose();
        _holder.Dispose();
        Assert.Equal(["holder.Off", "Drawn.Off", "Drawn.Dispose"], _holder.Take());
    }

    private sealed class Holder : GObject
    {
        /// <summary>
        /// Property initialisers run before the base constructor, so the list exists when
        /// construction reaches OnInitial.
        /// </summary>
        public List<string> Calls { get; } = [];

        public string[] Take()
        {
            string[] calls = [.. Calls];
            Calls.Clear();
            return calls;
        }

        protected override void OnInitial() => AddComponent<Drawn>();

        protected override void OnEnable() => Calls.Add("holder.On");

        protected override void OnDisable() => Calls.Add("holder.Off");
    }

    private class Plain : BaseComponent<GObject>
    {
        public override void Initial() => Note("Initial");

        public override void Tick() => Note("Tick");

        public override void Dispose() => Note("Dispose");

        protected override void OnEnable() => Note("On");

        protected override void OnDisable() => Note("Off");

        /// <summary>
        /// GetType gives the run-time type, so calls inherited by Drawn are logged under its name.
        /// </summary>
        protected void Note(string call) => ((Holder)Context).Calls.Add($"{GetType().Name}.{call}");
    }

    private sealed class Drawn : Plain, IUpdateRender
    {
        public void Update(float delta) => Note("Update");
    }
}
