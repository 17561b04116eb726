-- With the --play option: logs in and enters that battle without waiting for the player.
local LineUp = require "data.LineUp"
local LoginController = require "flow.LoginController"
local Matchmaker = require "flow.Matchmaker"
local Modes = require "data.Modes"
local Scenes = require "flow.Scenes"

local AutoStart = { mode = Platform.LaunchOptions.Get("play") }

local entered = false

function AutoStart:CmdStartLogin()
    if self.mode then
        LoginController.LogIn(LoginController.SuggestedAccount())
    end
end

function AutoStart:CmdStartLobby()
    if not self.mode or entered then
        return
    end

    entered = true
    if self.mode == "tutorial" then
        Scenes.EnterTutorial(1)
    else
        Matchmaker.Seek(Modes.Find(self.mode), LineUp.Default())
    end
end

return AutoStart
