# The gun: fifty taps charge it; dragged from its place onto the field and let go there it fires
# units at the Mokujin for seven seconds, each hit worth ten times the attack, and goes home.
seed 3
ads ready
set-save-float TDMokujinHP 600
scene TowerDefense
wait 9.3
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
expect-active gunStandby true
wait 3
drag 0.81 0.91 0.75 0.45 0.5
expect-flag TDGunState.isGunAction true
wait 1.5
screenshot docs/shots/towerdefense/gun.png
wait 6
expect-flag TDGunState.isGunAction false
expect-flag TDGunState.isGun false
expect-active gunTextBox false
