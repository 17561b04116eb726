-- With the --play option: logs in, enters that battle, plays it and quits.
local Battle = require "battle.Battle"
local BattleScreen = require "battle.BattleScreen"
local LineUp = require "data.LineUp"
local LoginController = require "flow.LoginController"
local Matchmaker = require "flow.Matchmaker"
local Modes = require "data.Modes"
local Scenes = require "flow.Scenes"

local AutoStart = { mode = Platform.LaunchOptions.Get("play") }

local STALL_SECONDS = 30

-- The exit code.
local STALLED = 1

local entered = false
local lastFrame, stillSeconds = 0, 0

local function watch(_, realSeconds)
    local tutor = BattleScreen.current and BattleScreen.current.parts.Tutor
    if tutor then
        tutor:Obey()
    end

    local frame = Battle.Frame()
    lastFrame, stillSeconds = frame, frame == lastFrame and stillSeconds + realSeconds or 0
    if stillSeconds > STALL_SECONDS then
        print("The battle has stalled at frame " .. frame)
        Platform.Application.Quit(STALLED)
    end
end

function AutoStart:CmdStartLogin()
    if self.mode and not self.watcher then
        self.watcher = Looper.OnUpdate(watch)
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

function AutoStart:CmdEndLoading()
    if self.mode then
        BattleScreen.current.parts.AutoPlayer:SetOn(true)
    end
end

function AutoStart:OnBattleDecided()
    if self.mode then
        UI.UIGameClient.Instance:exitGame()
    end
end

return AutoStart
