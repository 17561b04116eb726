-- Moves the game from scene to scene, and opens the screen of the login and the lobby scene.
local LoginController = require "flow.LoginController"
local Modes = require "data.Modes"
local RoomDataMgr = require "data.RoomDataMgr"
local Screens = require "base.Screens"
local Sounds = require "base.Sounds"

local Scenes = {}

local pendingSwitch

-- Commands arrive inside the world's tick, so the world is replaced in the next frame. The last request wins.
function Scenes.Switch(switch)
    pendingSwitch = switch
    Looper.NextFrame(function()
        if pendingSwitch == switch then
            pendingSwitch = nil
            switch(UI.UIGameClient.Instance)
        end
    end)
end

function Scenes.EnterLobby()
    local server = LoginController.Server()
    Scenes.Switch(function(game) game:StartLobby(server.host, server.port) end)
end

function Scenes.EnterRoom(room)
    RoomDataMgr.Enter(room)
    Sounds.Play(Sounds.MatchFound)
    Scenes.Switch(function(game) game:StartConnectBattle(room.host, room.port, room.battleType) end)
end

-- Scenes.tutorial keeps the number of the one that was started last.
function Scenes.EnterTutorial(scene)
    Scenes.tutorial = scene
    RoomDataMgr.Enter({ battleType = Modes.TUTORIAL })
    Scenes.Switch(function(game) game:StartGuideBattle(scene) end)
end

-- The screens are required late because they, in turn, ask for scene switches.
local function showOnly(screenModule)
    Screens:CmdDestroyUI()
    require(screenModule):Open()
    Sounds.PlayMusic(Sounds.LobbyMusic)
end

function Scenes:CmdStartLogin()
    showOnly("lobby.LoginScreen")
end

function Scenes:CmdStartLobby()
    showOnly("lobby.LobbyScreen")
end

function Scenes:CmdRunLobby()
    Scenes.EnterLobby()
end

function Scenes:CmdDestroyAll()
    pendingSwitch = nil
end

return Scenes
