using Engine;
using Platform.Bundles;
using Platform.Scene;

/// <summary>A pawn that is drawn as an instanced sprite. It reads its template and keeps no scene object.</summary>
public class Character : PawnBase
{
    public Character() => SetTick(TickType.Tick_EveryFrame);

    public override Type RenderCompType => typeof(CharRenderComponent);

    public override Type AnimCompType => typeof(CharAnimComponent);

    public CharRenderComponent? RenderComponent => renderComp as CharRenderComponent;

    public CharAnimComponent? AnimComponent => animComp as CharAnimComponent;

    public override void CreateNewGameObject(Template template) => SetGameObject(template.Prototype);

    public override void SetGameObject(SceneObject go) => AnnounceArrival(go);
}
