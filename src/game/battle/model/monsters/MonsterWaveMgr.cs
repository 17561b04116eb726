/*
 * Accepts a group id through a singleton and ignores it.
 */
using Util;

// TODO
public class MonsterWaveMgr : TSingleton<MonsterWaveMgr>
{
    public void SetGroupId(int groupId) { }
}
