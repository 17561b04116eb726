-- The clock, the damage dealt and the boss's next skill in a boss hunt.
local Battle = require "battle.Battle"

local HuntExtras = {}
HuntExtras.__index = HuntExtras

-- As global setting 37.
local HUNT_MILLISECONDS = 180000

-- timeline: the boss's skills in the order of their times.
function HuntExtras.New(screen, timeline)
    return setmetatable({ screen = screen, timeline = timeline, next = 1, damage = 0 }, HuntExtras)
end

function HuntExtras:CmdBattleBossTotalDmg(damage)
    self.damage = damage
end

function HuntExtras:OnBattleFrame()
    local now = Battle.Milliseconds()
    self.screen:ShowStatus(Battle.Clock(HUNT_MILLISECONDS - now), string.format("%d damage", self.damage))

    while self.timeline[self.next] and self.timeline[self.next].cd <= now do
        self.next = self.next + 1
    end
    local skill, omen = self.timeline[self.next], self.screen:Child("omen")
    omen.Visible = skill ~= nil
    if skill then
        omen:Child("icon").Url = "icon/" .. skill.icon .. ".png"
        omen:Child("text").Text = skill.name .. "  " .. Battle.Clock(skill.cd - now)
    end
end

return HuntExtras
