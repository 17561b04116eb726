-- The five heroes and three talents that the player takes into battle.
local Heroes = require "data.Heroes"
local Lists = require "base.Lists"
local Settings = require "base.Settings"

local LineUp = {
    SIZE = 5,
    talents = { 8106001, 8106002, 8106003 },
}

local SETTING = "lineUp"

function LineUp.Default()
    return { 2001, 2002, 2003, 2004, 3000 }
end

-- Hero ids in slot order. A stored line-up that is not five different heroes is ignored.
function LineUp.Heroes()
    local ids = {}
    for digits in Settings.Get(SETTING, ""):gmatch("%d+") do
        local id = tonumber(digits)
        if Heroes.Find(id) then
            ids = Lists.With(ids, id)
        end
    end
    return #ids == LineUp.SIZE and ids or LineUp.Default()
end

function LineUp.Has(id)
    return Lists.IndexOf(LineUp.Heroes(), id) ~= nil
end

function LineUp.Put(slot, id)
    assert(not LineUp.Has(id), "the hero is in the line-up already")
    local ids = LineUp.Heroes()
    ids[slot] = id
    Settings.Set(SETTING, table.concat(ids, " "))
end

return LineUp
