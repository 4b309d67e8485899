# Hide and seek to its clear: four minions hide; look for one, then find each from beside it (25 coins a find).
seed 1
ads ready
set-save Coin 0
scene DanchiBattle
frames 2
expect-value gameSceneManager HideAndSeekManager.maxSeekCount 4
expect-text hideCountText "0/4"
expect-count Minion 4
expect-log "準備OK"
wait 0.5
screenshot docs/shots/danchi/danchi-start.png
press lookButton
frames 2
expect-active loockLine true
screenshot docs/shots/danchi/danchi-look.png
release lookButton
frames 1
expect-active loockLine false
place Zanpo Minion
wait 0.2
expect-active findButton true
expect-active lookButton false
screenshot docs/shots/danchi/danchi-find-button.png
click FindAction
expect-save Coin 25
wait 0.4
expect-active findImage true
screenshot docs/shots/danchi/danchi-found.png
wait 3.5
screenshot docs/shots/danchi/danchi-blown-away.png
wait 2.5
expect-text hideCountText "1/4"
place Zanpo Minion
wait 0.2
click FindAction
expect-save Coin 50
wait 6.4
place Zanpo Minion
wait 0.2
click FindAction
expect-save Coin 75
wait 6.4
place Zanpo Minion
wait 0.2
click FindAction
expect-save Coin 100
expect-text hideCountText "4/4"
wait 6.5
expect-text gameClearText "おめでとう！"
wait 5.1
expect-active retryButton true
screenshot docs/shots/danchi/danchi-clear.png
click RewardCoin
wait 1.2
expect-save Coin 400
expect-active coinButton false
ads none
click RetryHideAndSeek
frames 2
expect-scene DanchiBattle
