-- The battles that the lobby offers. The keys are those of the --play option.
local Lists = require "base.Lists"

local Modes = { TUTORIAL = 101 }

-- By battle type; the others are played on the game's default map.
local MAPS = { [2] = "Map1002", [8] = "Map1002", [1006] = "Map1003" }

Modes.all = {
    {
        key = "pvp", battleType = 1, name = "Duel", icon = "ui://Lobby/duel", color = "#D9603A",
        summary = "Face the same waves as a rival. Outlast them.", seeking = "Looking for a rival",
    },
    {
        key = "pve", battleType = 2, name = "Co-op", icon = "ui://Lobby/coop", color = "#3F8560",
        summary = "Hold one lantern with an ally for ten waves.", seeking = "Looking for an ally",
    },
    {
        key = "boss", battleType = 1006, name = "Boss hunt", icon = "ui://Public/boss", color = "#8A5FC4",
        summary = "Fell the Elder Bramble in three minutes.", seeking = "Tracking the Elder Bramble",
    },
    {
        key = "melee", battleType = 1000, name = "Melee", icon = "ui://Lobby/melee", color = "#A83A5A",
        summary = "25 camps. The last light burning wins.", seeking = "Gathering the camps",
    },
    {
        key = "mirror", battleType = 1001, name = "Mirror duel", icon = "ui://Lobby/mirror", color = "#3F6FA8",
        summary = "A duel in which both sides play one line-up.", seeking = "Looking for a rival",
    },
}

function Modes.Find(key)
    return Lists.Find(Modes.all, "key", key)
end

function Modes.MapName(battleType)
    return MAPS[battleType]
end

return Modes
