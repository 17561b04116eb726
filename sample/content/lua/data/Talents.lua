-- What the interface tells the player about each talent.
local Lists = require "base.Lists"

local Talents = {}

Talents.all = {
    {
        id = 8106001, name = "Starfall", icon = "icon/talent_starfall.png",
        description = "Stars strike every monster on your path.",
    },
    {
        id = 8106002, name = "Deep Freeze", icon = "icon/talent_freeze.png",
        description = "Freezes your monsters for 3 seconds.",
    },
    {
        id = 8106003, name = "Rally", icon = "icon/talent_rally.png",
        description = "Your heroes attack much faster for 8 seconds.",
    },
}

function Talents.Find(id)
    return Lists.Find(Talents.all, "id", id)
end

return Talents
