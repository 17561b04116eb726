-- Queues for a battle and enters the room that the lobby finds.
local LineUp = require "data.LineUp"
local Lobby = require "flow.Lobby"
local LoginController = require "flow.LoginController"
local MatchingScreen = require "lobby.MatchingScreen"
local Scenes = require "flow.Scenes"
local Toast = require "notices.Toast"

local Matchmaker = {}

-- The match request, for as long as the player waits.
local request

local function stopWaiting()
    request = nil
    MatchingScreen:Close()
end

local function cancel()
    stopWaiting()
    if LoginController.IsLoggedIn() then
        Lobby.Send(Lobby.CANCEL)
    end
end

-- heroes: the player's own line-up unless given.
function Matchmaker.Seek(mode, heroes)
    request = { battleType = mode.battleType, heroes = heroes or LineUp.Heroes(), talents = LineUp.talents }
    MatchingScreen:Open(mode, cancel)
    -- While the connection is down, sending makes the game reconnect or offer to; the login then repeats the request.
    if LoginController.IsLoggedIn() or not UI.UIGameClient.Instance:CheckLobbyConnect() then
        Lobby.Send(Lobby.MATCH, request)
    end
end

-- A new connection is in no queue.
function Matchmaker:OnLoggedIn()
    if request then
        Lobby.Send(Lobby.MATCH, request)
    end
end

function Matchmaker:OnLobbyMessage(route, body)
    if route == Lobby.MATCH and body.code ~= Lobby.OK then
        stopWaiting()
        Toast:Open("The lobby could not start that battle.")
    elseif route == Lobby.ROOM and not UI.UIGameClient.Instance:IsInBattleScene() then
        -- Also after a cancellation that came too late: someone may be waiting in the room.
        request = nil
        Scenes.EnterRoom(body)
    end
end

return Matchmaker
