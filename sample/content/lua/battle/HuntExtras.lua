-- The boss hunt's clock and damage, and the boss's skills sliding towards the moment at which they strike.
local Battle = require "battle.Battle"
local Format = require "base.Format"
local Sounds = require "base.Sounds"
local Widgets = require "base.Widgets"

local HuntExtras = {}
HuntExtras.__index = HuntExtras

-- As global setting 37.
local HUNT_MILLISECONDS = 180000
local MILLISECONDS_SHOWN = 30000

-- The game pads the timeline with copies of its last entry, which never strike.
local PADDING = 3

-- timeline: the boss's skills in the order of their times.
function HuntExtras.New(screen, timeline)
    local self = setmetatable({ screen = screen, track = screen:Child("omens/track"), omens = {} }, HuntExtras)
    screen:Child("omens").Visible = true
    for index = 1, #timeline - PADDING do
        local skill, mark = timeline[index], Widgets.Create("Battle", "Portrait")
        mark:Child("icon").Url = "icon/" .. skill.icon .. ".png"
        self.track:Add(mark)
        self.omens[index] = { mark = mark, time = skill.cd, name = skill.name }
    end
    return self
end

function HuntExtras:CmdUnionBossApear()
    self.screen:Announce("The Elder Bramble", "Fell it before it reaches your lantern.", Sounds.BossWarning)
end

function HuntExtras:OnBattleFrame()
    local now, coming = Battle.Milliseconds(), nil
    local damage = Format.Grouped(self.screen.battle.damage)
    self.screen:ShowStatus(Battle.Clock(HUNT_MILLISECONDS - now), damage .. " damage")
    for _, omen in ipairs(self.omens) do
        local left, mark = omen.time - now, omen.mark
        mark.Visible = left >= 0 and left <= MILLISECONDS_SHOWN
        mark.X = left / MILLISECONDS_SHOWN * (self.track.Width - mark.Width)
        coming = coming or left >= 0 and omen.name .. "  " .. Battle.Clock(left)
    end
    self.screen:Child("omens/text").Text = coming or ""
end

return HuntExtras
