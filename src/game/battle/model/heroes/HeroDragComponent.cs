/*
 * Declares a hero component whose tint method does nothing.
 */
using Engine;

namespace Varn;

// TODO
public class HeroDragComponent : EntityComponent<Hero>
{
    public void SetColorTipState(int state) { }
}
