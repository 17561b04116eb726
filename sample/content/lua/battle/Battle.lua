-- What the interface knows of the running battle. It hears the commands before the parts that show it.
local Format = require "base.Format"
local RoomDataMgr = require "data.RoomDataMgr"

local Battle = {}
Battle.__index = Battle

local FRAME_MILLISECONDS = 100
local CELLS = 15
local MELEE_CAMPS = 25

-- kind: "tutorial", or the key of one of the modes.
function Battle.New(kind)
    return setmetatable({
        kind = kind,
        camp = RoomDataMgr.camp,
        energy = 0,
        price = 0,
        life = 0,
        heroes = {},
        heroCounts = {},
        levels = {},
        wave = 1,
        campsLeft = MELEE_CAMPS,
        damage = 0,
        running = false,
    }, Battle)
end

function Battle.Frame()
    return UI.UIGameClient.Instance:GetBattleFrame()
end

-- Battle time, which stands still in a pause and hurries with the battle's speed.
function Battle.Milliseconds()
    return Battle.Frame() * FRAME_MILLISECONDS
end

function Battle.Clock(milliseconds)
    return Format.Clock(math.max(math.ceil(milliseconds / 1000), 0))
end

function Battle:HeroCount()
    local total = 0
    for _, count in ipairs(self.heroCounts) do
        total = total + count
    end
    return total
end

function Battle:IsFull()
    return self:HeroCount() >= CELLS
end

function Battle:CmdEndLoading()
    self.running = true
end

-- Comes at the moment at which the battle is decided.
function Battle:CmdHideLoading()
    self.running = false
end

function Battle:CmdRefreshBuyHeroEnergy(energy, price)
    self.energy, self.price = energy, price
end

function Battle:CmdShowBattleLife(life, own)
    if own then
        self.life = life
    end
end

function Battle:CmdBattleHeroShow(heroes)
    self.heroes = heroes
end

function Battle:CmdRefreshHeroCount(counts)
    self.heroCounts = counts
end

function Battle:CmdBattleHeroStrength(hero, level, own)
    if own then
        self.levels[hero] = level
    end
end

function Battle:CmdBattleBossTotalDmg(damage)
    self.damage = damage
end

function Battle:CmdPveWave(wave)
    self.wave = wave
end

function Battle:CmdMeleeSwitchStyle(campsLeft)
    self.campsLeft = campsLeft
end

function Battle:CmdPursueFrame(catchingUp)
    self.catchingUp = catchingUp
end

return Battle
