/*
 * Makes skills, their effects and states available by map key. The lookup does not follow
 * references between these tables; a caller takes a key from one row and asks the other table,
 * which may answer null.
 */
using Google.Protobuf.Collections;

namespace Config;

public sealed partial class ConfigSkill : MapTable<ConfigSkill, ConfigSkillUnit>
{
    protected override MapField<int, ConfigSkillUnit> Rows => Data;
}

public sealed partial class ConfigSkillEffect : MapTable<ConfigSkillEffect, ConfigSkillEffectUnit>
{
    protected override MapField<int, ConfigSkillEffectUnit> Rows => Data;
}

public sealed partial class ConfigState : MapTable<ConfigState, ConfigStateUnit>
{
    protected override MapField<int, ConfigStateUnit> Rows => Data;
}

public sealed partial class ConfigTalentSkillModelId : MapTable<ConfigTalentSkillModelId, ConfigTalentSkillModelIdUnit>
{
    protected override MapField<int, ConfigTalentSkillModelIdUnit> Rows => Data;
}
