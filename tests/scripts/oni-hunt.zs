# The oni hunt from the hub's weapon panel to the results: the bazooka, a knock-out worth 20
# coins, the clock running out, the new best, the reward and a retry.
seed 4
ads ready
set-save MillinBonus1 1
set-save Coin 0
set-save BazookaItem 2
set-save OniTaijiHighScore 0
scene "Title Scene"
tap
click OniTaijiPlayButton
click OnOniTaijiSelect
click OnigashimaSelect
expect-active playButton false
click OniTaijiCameraNeer
click BazookaTaijiSelect
expect-flag OniTaijiSetting.isBazookaTaiji true
click OniTaijiPlay
expect-scene OniTaiji
expect-flag Title.isOniTaiji true
frames 2
expect-text oniTaijiLimitCountText "120.0"
expect-text "KO CountText" "0"
expect-count Enemy 8
click OnBazookaClick
expect-active BazookaArea true
wait 1.5
screenshot docs/shots/onihunt/start.png
# An oni caught in the blast zone: one knock-out, 20 coins, and the bazooka is not spent.
place Enemy BazookaArea
frames 3
expect-value "KO CountText" KOCountController.koCount 1
expect-save Coin 20
expect-save BazookaItem 2
stick left 0 1
wait 1.2
stick left 0 0
wait 0.5
screenshot docs/shots/onihunt/play.png
wait 57.8
expect-active timeUpText false
wait 60
expect-active timeUpText true
expect-text timeUpText "タイムアップ！"
expect-count Enemy 0
expect-active scoreText false
wait 3.2
expect-active scoreText true
expect-active highScoreText true
expect-active retrayButton true
expect-text koHighScoreObj "0"
expect-active koHighScoreText true
expect-save BazookaItem 2
screenshot docs/shots/onihunt/end.png
mark
click RetrayCoin
wait 1.2
expect-save-change Coin 300
expect-active goalCoinButton false
click OnRetrayClick
expect-scene OniTaiji
frames 2
expect-text oniTaijiLimitCountText "120.0"
expect-text "KO CountText" "0"
click OnBazookaClick
expect-active BazookaArea true
