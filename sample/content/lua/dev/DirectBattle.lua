-- Answers the developer console, and starts battles with chosen line-ups on a battle server, without the lobby.
local RoomDataMgr = require "data.RoomDataMgr"
local Scenes = require "flow.Scenes"
local Toast = require "notices.Toast"

local DirectBattle = {}

-- code: what StartDirectBattle calls the mode.
DirectBattle.modes = {
    { name = "Duel", code = 0, battleType = 1 },
    { name = "Co-op", code = 1, battleType = 2 },
    { name = "Boss hunt", code = 2, battleType = 1006 },
    { name = "Melee", code = 3, battleType = 1000 },
}

-- Hero levels, then weapon, area and soul levels; one value stands for all five heroes.
local GROWTH = "|1|0|0|0"

-- The set-up of the last start, and how many battles of its batch wait for the lobby to come back.
local last, waiting

local function start(setUp, count, isFirst)
    Scenes.Switch(function(game)
        RoomDataMgr.Enter({ battleType = setUp.mode.battleType })
        game:StartDirectBattle(
            setUp.heroes .. GROWTH, setUp.rivalHeroes .. GROWTH, setUp.host ~= "" and setUp.host or nil, setUp.port,
            "0", setUp.talents, "0", "0", setUp.rivalTalents, "0",
            setUp.mode.code, "0", setUp.ai, "0", setUp.rivalAi, count, isFirst)
    end)
end

local function continueBatch()
    if waiting and not UI.UIGameClient.Instance:IsInBattleScene() then
        start(last, tostring(waiting), false)
        waiting = nil
    end
end

-- setUp: mode, and the texts heroes, talents, ai, rivalHeroes, rivalTalents, rivalAi, host, port and count.
function DirectBattle.Start(setUp)
    last, waiting = setUp, nil
    start(setUp, setUp.count, true)
end

function DirectBattle.LastSetUp()
    return last
end

function DirectBattle:CmdDirectBattle()
    require("dev.DirectBattleScreen"):Open()
end

function DirectBattle:CmdContinueNextPMBattle(battlesLeft)
    waiting = last and battlesLeft
    continueBatch()
end

function DirectBattle:CmdStartLobby()
    continueBatch()
end

function DirectBattle:CmdPMCommand(text)
    Toast:Open("Unknown command: " .. text)
end

return DirectBattle
